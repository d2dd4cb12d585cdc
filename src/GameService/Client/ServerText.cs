namespace Laneweaver.GameService.Client;

/// <summary>Names and titles come from other players and from the server, and must not break the row that shows them.</summary>
public static class ServerText
{
    /// <summary>More than any row has room for; the label clips the rest.</summary>
    private const int LONGEST_LINE = 200;

    public static string OneLine(string? text) =>
        string.Concat((text ?? "").Take(LONGEST_LINE).Select(letter => char.IsControl(letter) ? ' ' : letter));
}

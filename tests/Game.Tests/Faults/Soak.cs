namespace Laneweaver.Game.Tests.Faults;

/// <summary>
/// The fault tests have a short form for every day and a thorough one, which the variable LANEWEAVER_SOAK switches on. It holds
/// the random player's seeds: <c>LANEWEAVER_SOAK=1,2,3 dotnet test -c Release tests/Game.Tests --filter Faults</c>.
/// </summary>
internal static class Soak
{
    public static int[] Seeds { get; } =
        Environment.GetEnvironmentVariable("LANEWEAVER_SOAK") is { Length: > 0 } list ? [.. list.Split(',').Select(int.Parse)] : [];

    public static bool IsOn => Seeds.Length > 0;

    /// <summary>Independent things fail together in the short form, and each in turn in the thorough one.</summary>
    public static IEnumerable<string[]> TogetherOrInTurn(params string[] things) => IsOn ? things.Chunk(1) : [things];
}

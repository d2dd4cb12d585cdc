namespace Laneweaver.GameService.Roadmap;

public sealed class RoadmapItem
{
    public string? id;
    public string? content;

    /// <summary>True once the entry is done.</summary>
    public bool state;

    /// <summary>Above 0 when the player has voted for it.</summary>
    public int voted;

    /// <summary>The number of votes.</summary>
    public int count;
}

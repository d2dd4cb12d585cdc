namespace Laneweaver.Framework.Profile;

/// <summary>The fields, in this order, are the stored form.</summary>
public sealed class ItemDescription
{
    public int id;

    /// <summary>The id of the unit that the item belongs to.</summary>
    public int owner;

    public string? resourceId;
    public int count;
    public int slot;
    public int attachedTo;
    public Dictionary<string, object?>? state;
}

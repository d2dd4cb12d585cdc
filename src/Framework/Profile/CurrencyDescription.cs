namespace Laneweaver.Framework.Profile;

/// <summary>The fields, in this order, are the stored form.</summary>
public sealed class CurrencyDescription
{
    public string? id;
    public int count;

    /// <summary>A unit's id, or 0 for the player.</summary>
    public int owner;
}

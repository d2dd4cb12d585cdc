namespace Laneweaver.Game.Vehicles.Appearance;

/// <summary>A paint finish.</summary>
public sealed class MaterialSetup
{
    /// <summary>As the garage shows it.</summary>
    public string name = "";

    /// <summary>The finish's part of a colour key; distinct within a palette.</summary>
    public string preffix = "";

    /// <summary>
    /// A value stays on a car until it is set again, so the finishes of a palette should all set the same properties.
    /// </summary>
    public List<MaterialProp> props = [];
}

/// <summary>A number property of the body material.</summary>
public sealed class MaterialProp
{
    public string name = "";
    public float value;
}

/// <summary>A colour with the index of its finish.</summary>
public sealed class ColorSetup
{
    public Color color;
    public int materialSetup;
}

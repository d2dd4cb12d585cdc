namespace Laneweaver.Engine.Rendering;

/// <summary>Turns property names into small numbers, for code that sets them often.</summary>
public static class ShaderProperty
{
    private static readonly Dictionary<string, int> IdsByName = [];
    private static readonly List<string> Names = [];

    static ShaderProperty() => IdsByName["_BaseColor"] = Color;

    /// <summary>"_Color", which also answers to "_BaseColor".</summary>
    public static int Color { get; } = Id("_Color");

    public static int MainTexture { get; } = Id("_Picture");

    public static int Smoothness { get; } = Id("_Smoothness");

    public static int Metallic { get; } = Id("_Metallic");

    public static int Emission { get; } = Id("_Emission");

    public static int Id(string name)
    {
        if (IdsByName.TryAdd(name, Names.Count))
            Names.Add(name);
        return IdsByName[name];
    }

    public static string NameOf(int id) => Names[id];
}

/// <summary>A property given by its name or by its <see cref="ShaderProperty.Id"/>.</summary>
public readonly record struct PropertyKey(int Id)
{
    public static implicit operator PropertyKey(int id) => new(id);

    public static implicit operator PropertyKey(string name) => new(ShaderProperty.Id(name));
}

namespace Laneweaver.Engine.Rendering;

/// <summary>A shader with values for its properties. A property that is not set has the shader's default.</summary>
[Registered]
public sealed class Material : Asset
{
    public Material()
    {
    }

    public Material(Shader shader) => Shader = shader;

    /// <summary>Makes a copy that can be changed by itself.</summary>
    public Material(Material original)
    {
        (Name, Shader, doubleSided) = (original.Name, original.Shader, original.doubleSided);
        Properties.CopyFrom(original.Properties);
    }

    /// <summary>Whether the backs of triangles are drawn too.</summary>
    public bool doubleSided;

    public Shader Shader { get; private set; } = Shader.Lit;

    /// <summary>The values that were set, without the shader's defaults.</summary>
    public PropertyBlock Properties { get; } = new();

    public Color Color
    {
        get => GetColor(ShaderProperty.Color);
        set => SetColor(ShaderProperty.Color, value);
    }

    // What a data file may set.
    [Authored("shader")]
    public string ShaderName
    {
        init => Shader = Shader.Find(value);
    }

    [Authored]
    public Dictionary<string, Color> Colors
    {
        init => SetEach(value, SetColor);
    }

    [Authored]
    public Dictionary<string, float> Floats
    {
        init => SetEach(value, SetFloat);
    }

    [Authored]
    public Dictionary<string, Texture?> Textures
    {
        init => SetEach(value, SetTexture);
    }

    public bool HasProperty(PropertyKey key) => Find(key) is not null;

    public bool HasColor(PropertyKey key) => Find(key) is { Kind: PropertyKind.Color };

    public PropertyValue? Find(PropertyKey key) => Properties.Find(key) ?? Shader.Defaults.Find(key);

    public Color GetColor(PropertyKey key) => Color.FromVector(Find(key)?.Value ?? default);

    public float GetFloat(PropertyKey key) => Find(key)?.Value.X ?? 0;

    public int GetInt(PropertyKey key) => (int)GetFloat(key);

    public Texture? GetTexture(PropertyKey key) => Find(key)?.Texture;

    public void SetColor(PropertyKey key, Color color) => Properties.SetColor(key, color);

    public void SetFloat(PropertyKey key, float number) => Properties.SetFloat(key, number);

    public void SetInt(PropertyKey key, int number) => Properties.SetFloat(key, number);

    public void SetTexture(PropertyKey key, Texture? texture) => Properties.SetTexture(key, texture);

    private static void SetEach<T>(Dictionary<string, T> values, Action<PropertyKey, T> set)
    {
        foreach (var (name, value) in values)
            set(name, value);
    }
}

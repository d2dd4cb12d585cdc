using System.Runtime.InteropServices;

namespace Laneweaver.Engine.Rendering;

public enum PropertyKind
{
    Number,
    Color,
    Texture,
}

/// <param name="Value">A number is in X.</param>
public readonly record struct PropertyValue(int Id, PropertyKind Kind, Vector4 Value, Texture? Texture = null);

/// <summary>Named shader values. On a renderer they override its material's, so copies can differ and still share it.</summary>
public sealed class PropertyBlock
{
    private readonly List<PropertyValue> values = [];

    public ReadOnlySpan<PropertyValue> Values => CollectionsMarshal.AsSpan(values);

    public void SetColor(PropertyKey key, Color color) => Set(new PropertyValue(key.Id, PropertyKind.Color, color.ToVector()));

    public void SetFloat(PropertyKey key, float number) => Set(new PropertyValue(key.Id, PropertyKind.Number, new Vector4(number, 0, 0, 0)));

    public void SetTexture(PropertyKey key, Texture? texture) => Set(new PropertyValue(key.Id, PropertyKind.Texture, default, texture));

    /// <summary>Clear when it is not set.</summary>
    public Color GetColor(PropertyKey key) => Color.FromVector(Find(key)?.Value ?? default);

    /// <summary>0 when it is not set.</summary>
    public float GetFloat(PropertyKey key) => Find(key)?.Value.X ?? 0;

    public Texture? GetTexture(PropertyKey key) => Find(key)?.Texture;

    public PropertyValue? Find(PropertyKey key) => IndexOf(key.Id) is >= 0 and var index ? values[index] : null;

    public void Set(in PropertyValue value)
    {
        if (IndexOf(value.Id) is >= 0 and var index)
            values[index] = value;
        else
            values.Add(value);
    }

    /// <summary>Takes the source's values in place of its own, and returns itself.</summary>
    public PropertyBlock CopyFrom(PropertyBlock source)
    {
        if (source != this)
        {
            values.Clear();
            values.AddRange(source.values);
        }

        return this;
    }

    private int IndexOf(int id)
    {
        var all = Values;
        for (int i = 0; i < all.Length; i++)
        {
            if (all[i].Id == id)
                return i;
        }

        return -1;
    }
}

namespace Laneweaver.Engine.UI;

public enum TextOverflow
{
    /// <summary>What does not fit is cut, and "…" says so.</summary>
    Ellipsis,

    /// <summary>The letters get smaller, down to a limit, before anything is cut.</summary>
    Shrink,

    /// <summary>Drawn beyond the rectangle.</summary>
    Spill,
}

/// <summary>A label. Its text is always plain: nothing in it is markup, so it may come from anywhere.</summary>
public sealed partial class Text : Graphic, IContentSize
{
    /// <summary>Null for <see cref="Font.Default"/>.</summary>
    public Font? font;

    public float fontSize = 18;

    /// <summary>One of the <see cref="Anchor"/> points.</summary>
    public Vector2 alignment = Anchor.Left;

    public bool wrap;
    public TextOverflow overflow = TextOverflow.Shrink;

    /// <summary>In ems.</summary>
    public float lineHeight = 1.3f;

    /// <summary>In ems.</summary>
    public float letterSpacing;

    /// <summary>Gives all digits one width, so that a running number stands still.</summary>
    public bool tabularDigits;

    /// <summary>Draws capitals, whatever <see cref="Value"/> holds.</summary>
    public bool upperCase;

    /// <inheritdoc cref="Quad.Slant"/>
    public float slant;

    public Shadow shadow;

    private char[] letters = [];
    private char[] capitals = [];
    private int length;
    private int revision;
    private string? cachedValue = "";

    public Text() => blocksPointer = false;

    /// <summary>Null is taken as empty.</summary>
    [Authored]
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Value
    {
        get => cachedValue ??= new string(letters, 0, length);
        set
        {
            Set(value);
            cachedValue = value ?? "";
        }
    }

    private ReadOnlySpan<char> Shown => (upperCase ? capitals : letters).AsSpan(0, length);

    /// <summary>Copies the characters; allocates only when they are more than ever before.</summary>
    public void Set(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(letters.AsSpan(0, length)))
            return;

        if (text.Length > letters.Length)
        {
            letters = new char[BitOperations.RoundUpToPowerOf2((uint)text.Length)];
            capitals = new char[letters.Length];
        }

        text.CopyTo(letters);
        text.ToUpperInvariant(capitals);
        length = text.Length;
        cachedValue = null;
        revision++;
    }
}

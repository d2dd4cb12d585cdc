namespace Laneweaver.Engine.UI;

/// <param name="Width">In ems.</param>
internal readonly record struct TextLine(int Start, int Length, float Width);

/// <summary>Measures and breaks text in one font. All lengths are in ems.</summary>
internal readonly record struct Typesetter(Font Font, float LetterSpacing, bool TabularDigits)
{
    /// <summary>Keeps text that was measured to fit from wrapping on a rounding error.</summary>
    public const float SLACK = 0.01f;

    /// <summary>How far the letter at the index moves the pen.</summary>
    public float Advance(ReadOnlySpan<char> text, int index)
    {
        char letter = text[index];
        if (IsTabular(letter))
            return Font['0'].Advance + LetterSpacing;

        float kerning = index + 1 < text.Length ? Font.Kerning.GetValueOrDefault(Font.Pair(letter, text[index + 1])) : 0;
        return Font[letter].Advance + kerning + LetterSpacing;
    }

    /// <summary>What centres a narrow digit in its cell.</summary>
    public float Indent(char letter) => IsTabular(letter) ? (Font['0'].Advance - Font[letter].Advance) / 2 : 0;

    public float Width(ReadOnlySpan<char> text)
    {
        float width = 0;
        for (int i = 0; i < text.Length; i++)
            width += Advance(text, i);
        return width;
    }

    /// <summary>How many letters from the start fit the width.</summary>
    public int CountFitting(ReadOnlySpan<char> text, float width)
    {
        int count = 0;
        while (count < text.Length && (width -= Advance(text, count)) >= -SLACK)
            count++;
        return count;
    }

    /// <summary>Breaks at line feeds, else at the last blank that fits, else inside a word longer than a line.</summary>
    public void BreakLines(ReadOnlySpan<char> text, float width, List<TextLine> lines)
    {
        lines.Clear();
        foreach (var paragraph in text.Split('\n'))
        {
            int start = paragraph.Start.Value;
            var rest = text[paragraph].TrimEnd('\r');
            do
            {
                int length = LineLength(rest, width);
                lines.Add(new TextLine(start, length, Width(rest[..length])));
                int taken = rest.Length - rest[length..].TrimStart(' ').Length;
                rest = rest[taken..];
                start += taken;
            }
            while (!rest.IsEmpty);
        }
    }

    private int LineLength(ReadOnlySpan<char> text, float width)
    {
        int fitting = CountFitting(text, width);
        if (fitting == text.Length)
            return fitting;

        int blank = text[..(fitting + 1)].LastIndexOf(' ');
        return blank > 0 ? blank : Math.Max(1, fitting);
    }

    private bool IsTabular(char letter) => TabularDigits && char.IsAsciiDigit(letter);
}

using System.Globalization;

namespace Laneweaver.Framework.Parsing;

/// <summary>Reads numbers from tables and stored texts, the same in every system language.</summary>
public static class Numbers
{
    private const NumberStyles DECIMAL = NumberStyles.Float | NumberStyles.AllowTrailingSign | NumberStyles.AllowParentheses;

    /// <summary>The decimal mark may be a point or a comma.</summary>
    public static float ParseFloat(string? text, float def) =>
        float.TryParse(text?.Replace(',', '.'), DECIMAL, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : def;

    /// <summary>Null when the text is not a whole number.</summary>
    public static int? ParseInt(string? text) => int.TryParse(text, CultureInfo.InvariantCulture, out int value) ? value : null;
}

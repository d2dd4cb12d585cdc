using System.Globalization;

namespace Laneweaver.Framework.Settings.Elements;

/// <summary>
/// The screen's size, as in "1280 x 720". A size that the display does not offer, and that is not one the player gave the window
/// by hand (one that fits the screen), is stored but not applied.
/// </summary>
[Registered]
public sealed class ResolutionSettingElement : SettingElementBase
{
    public int minScreenWidth;
    public int minScreenHeight;

    public override void SetValue(string val, bool saveToStore)
    {
        if ((Application.Display.Resolutions.FirstOrDefault(size => TextOf(size) == val) is { X: > 0, Y: > 0 } chosen)
            || TryFitting(val, out chosen))
            Application.Display.SetResolution(chosen);
        base.SetValue(val, saveToStore);
    }

    /// <summary>
    /// Largest first. The window's own size is among them even when the display does not offer it, since the player may have
    /// given the window that size by hand.
    /// </summary>
    public override List<string> GetVariants()
    {
        var sizes = Application.Display.Resolutions.Where(size => size.X >= minScreenWidth && size.Y >= minScreenHeight).Reverse().ToList();
        if (Application.Display.Size is { X: > 0, Y: > 0 } current && !sizes.Contains(current))
            sizes.Insert(sizes.FindIndex(size => IsSmaller(size, current)) is >= 0 and var place ? place : sizes.Count, current);
        return [.. sizes.Select(TextOf).Distinct()];
    }

    /// <summary>The size that the window has, which after a resize by hand is not the stored one.</summary>
    public override int GetIndex() => GetVariants().IndexOf(TextOf(Application.Display.Size));

    /// <summary>A size within the largest that the display offers, which is how large a window can be made by hand.</summary>
    private static bool TryFitting(string val, out Vector2Int size)
    {
        size = default;
        string[] sides = val.Split(" x ");
        if (sides.Length != 2 || !int.TryParse(sides[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(sides[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            || Application.Display.Resolutions is not [_, ..] offered)
            return false;

        size = new Vector2Int(width, height);
        return width > 0 && height > 0 && width <= offered.Max(side => side.X) && height <= offered.Max(side => side.Y);
    }

    private static bool IsSmaller(Vector2Int size, Vector2Int than) => size.X < than.X || (size.X == than.X && size.Y < than.Y);

    private static string TextOf(Vector2Int size) => $"{size.X} x {size.Y}";
}

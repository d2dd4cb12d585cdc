namespace Laneweaver.Framework.Settings.Elements;

/// <summary>The screen's size, as in "1280 x 720". A size that the display does not offer is stored but not applied.</summary>
[Registered]
public sealed class ResolutionSettingElement : SettingElementBase
{
    public int minScreenWidth;
    public int minScreenHeight;

    public override void SetValue(string val, bool saveToStore)
    {
        if (Application.Display.Resolutions.FirstOrDefault(size => TextOf(size) == val) is { X: > 0, Y: > 0 } chosen)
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

    private static bool IsSmaller(Vector2Int size, Vector2Int than) => size.X < than.X || (size.X == than.X && size.Y < than.Y);

    private static string TextOf(Vector2Int size) => $"{size.X} x {size.Y}";
}

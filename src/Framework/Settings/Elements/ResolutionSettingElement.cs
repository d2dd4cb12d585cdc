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

    /// <summary>Largest first.</summary>
    public override List<string> GetVariants() =>
    [
        .. Application.Display.Resolutions
            .Where(size => size.X >= minScreenWidth && size.Y >= minScreenHeight)
            .Select(TextOf)
            .Reverse()
            .Distinct(),
    ];

    public override int GetIndex() => GetVariants().IndexOf(GetValue() is { Length: > 0 } text ? text : TextOf(Application.Display.Size));

    private static string TextOf(Vector2Int size) => $"{size.X} x {size.Y}";
}

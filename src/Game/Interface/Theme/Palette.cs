namespace Laneweaver.Game.Interface.Theme;

/// <summary>
/// Night-blue surfaces, white ink and one accent. The accent marks the main action and the chosen thing, nothing else.
/// </summary>
public static class Palette
{
    public static readonly Color Accent = Color.Rgb(0xFFC233);
    public static readonly Color AccentDeep = Color.Rgb(0xFF9D1F);
    public static readonly Color OnAccent = Color.Rgb(0x1B1405);

    public static readonly Color Ink = Color.Rgb(0xF5F7FC);
    public static readonly Color Muted = Color.Rgb(0xA4AFC6);

    /// <summary>Behind everything, and inside sunken things such as text fields.</summary>
    public static readonly Color Night = Color.Rgb(0x0B101C);

    public static readonly Color Dusk = Color.Rgb(0x202C4E);
    public static readonly Color Window = Color.Rgb(0x171E30);

    /// <summary>Panels that lie on the 3D view.</summary>
    public static readonly Color Glass = Color.Rgb(0x101626, 0.84f);

    /// <summary>Cards and rows on a window or a panel.</summary>
    public static readonly Color Card = Color.Rgb(0x9DB2EC, 0.11f);

    public static readonly Color Control = Color.Rgb(0x303B58);
    public static readonly Color Track = Color.Rgb(0xFFFFFF, 0.16f);
    public static readonly Color Hairline = Color.Rgb(0xFFFFFF, 0.09f);
    public static readonly Color Backdrop = Color.Rgb(0x060912, 0.62f);

    public static readonly Color Good = Color.Rgb(0x4ADE95);
    public static readonly Color Bad = Color.Rgb(0xFF5D5D);

    /// <summary>Tickets and brake energy.</summary>
    public static readonly Color Sky = Color.Rgb(0x56CCFA);
}

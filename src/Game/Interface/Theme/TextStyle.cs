using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Interface.Theme;

/// <summary>The type scale. Vary a style with <c>with</c>.</summary>
public sealed record TextStyle(float Size, Color Color, bool IsBold = false, bool IsUpperCase = false, float Spacing = 0,
    float Slant = 0)
{
    /// <summary>The lean of the wordmark, of titles and of the figures that race.</summary>
    public const float ITALIC = 0.18f;

    public static readonly TextStyle Display = new(48, Palette.Ink, IsBold: true, IsUpperCase: true, Slant: ITALIC);
    public static readonly TextStyle Title = Display with { Size = 28, Spacing = 0.01f };
    public static readonly TextStyle Heading = new(22, Palette.Ink, IsBold: true);
    public static readonly TextStyle Strong = new(17, Palette.Ink, IsBold: true);
    public static readonly TextStyle Body = new(17, Palette.Ink);
    public static readonly TextStyle Note = new(15, Palette.Muted);

    /// <summary>Small capitals that name a section or a figure.</summary>
    public static readonly TextStyle Caption = new(13, Palette.Muted, IsBold: true, IsUpperCase: true, Spacing: 0.07f);

    public void ApplyTo(Text text)
    {
        text.font = IsBold ? Resources.Require<Font>("Fonts/Bold") : Font.Default;
        (text.fontSize, text.color, text.upperCase, text.letterSpacing, text.slant) = (Size, Color, IsUpperCase, Spacing, Slant);
    }
}

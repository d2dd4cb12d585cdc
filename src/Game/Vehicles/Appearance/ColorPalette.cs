using System.Globalization;

namespace Laneweaver.Game.Vehicles.Appearance;

/// <summary>
/// The paints on sale: every colour in every finish, each under a key such as "color.gloss.7". Profiles store these keys, so new
/// colours go at the end. An unknown key reads as the last colour in the first finish.
/// </summary>
[Registered]
public sealed class ColorPalette : Asset
{
    /// <summary>How many hues <see cref="Distribute2"/> makes.</summary>
    public int huesCount = 12;

    public Color[] colors = [];
    public MaterialSetup[] setups = [];

    private Dictionary<string, (int Setup, int Color)>? map;

    /// <summary>The game's palette.</summary>
    public static ColorPalette CarColors => Resources.Require<ColorPalette>("CarColors");

    public Color[] Colors => colors;

    public MaterialSetup[] Setups => setups;

    public string GetKey(int color, int setup) =>
        string.Create(CultureInfo.InvariantCulture, $"color.{setups[setup].preffix}.{color}");

    /// <summary>The key of another colour in the finish of <paramref name="viewColor"/>.</summary>
    public string GetKeyFrom(string? viewColor, int colInd) => GetKey(colInd, GetMatFromKey(viewColor));

    public Color GetColor(string? v) => colors[GetColFromKey(v)];

    public MaterialSetup GetSetup(string? v) => setups[GetMatFromKey(v)];

    public int GetColFromKey(string? viewColor) => Find(viewColor).Color;

    public int GetMatFromKey(string? viewColor) => Find(viewColor).Setup;

    /// <summary>A colour as RRGGBB.</summary>
    public string FromCode(int i) =>
        Convert.ToHexString([Color.ToByte(colors[i].R), Color.ToByte(colors[i].G), Color.ToByte(colors[i].B)]);

    /// <summary>
    /// Replaces the colours with a wheel of pure hues, half as many pale and dark ones, and black, grey and white.
    /// </summary>
    public void Distribute2()
    {
        int half = huesCount / 2;
        colors =
        [
            .. Wheel(huesCount, 1, 1), .. Wheel(half, 0.5f, 1), .. Wheel(half, 0.66f, 0.66f),
            Color.Black, Color.Grey, Color.White,
        ];

        static IEnumerable<Color> Wheel(int count, float saturation, float value) =>
            Enumerable.Range(0, Math.Max(0, count)).Select(i => Color.FromHsv((float)i / count, saturation, value));
    }

    private (int Setup, int Color) Find(string? key)
    {
        map ??= BuildMap();
        return map.GetValueOrDefault(key ?? "", (0, colors.Length - 1));
    }

    /// <summary>Should two finishes share a prefix, the first keeps the keys.</summary>
    private Dictionary<string, (int, int)> BuildMap()
    {
        var keys = new Dictionary<string, (int, int)>();
        for (int setup = 0; setup < setups.Length; setup++)
        {
            for (int color = 0; color < colors.Length; color++)
                keys.TryAdd(GetKey(color, setup), (setup, color));
        }

        return keys;
    }
}

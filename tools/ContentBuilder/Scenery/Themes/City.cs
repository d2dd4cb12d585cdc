/*
 * Describes the city location as data and as delegates that furnish plots. Tiles wraps each
 * subject method in District, which runs the subject and then adds the strip for props and the
 * distant towers. Most subjects line the road through Street, which lays blocks one after another
 * from a given z, so whatever else a subject places has to fit the stretch of z that its streets
 * leave open. Randomness comes from the plot's own dice, so adding or reordering draws changes
 * what follows.
 */
using Laneweaver.ContentBuilder.Modelling;
using Laneweaver.ContentBuilder.Scenery.Models;

namespace Laneweaver.ContentBuilder.Scenery.Themes;

/// <summary>A boulevard at dusk, all lit windows and neon.</summary>
public sealed class City : Theme
{
    private const uint PAVING = 0x6C6480;
    private const float BUILDING_LINE = 9;

    public override string Id => "city";

    public override float HillHeight => 0;

    public override Color ShadowColor => Color.Clear;

    /// <summary>
    /// Shops is listed three times and Palms twice, so that plain street outnumbers the special
    /// tiles.
    /// </summary>
    public override Action<Plot>[] Tiles => [.. new[] { Shops, Plaza, Shops, Palms, Shops, Park, Palms, Junction }.Select(District)];

    public override Prop[] Props =>
    [
        new("planter", 4, Downtown.Planter),
        new("poster", 3, Downtown.PosterBox),
        new("bench", 2, Downtown.Bench),
        new("hydrant", 1, Downtown.Hydrant),
    ];

    public override Color GroundColor(Facet facet) => Color.Rgb(PAVING).Shade(facet.Centre.X < Land.LEVEL_WIDTH ? 1 : 0.7f);

    public override void Verge(Plot plot, bool isRightSide)
    {
        Roadside.Shoulder(plot, (1.8f, 0x5E5878), (Plot.VERGE + 0.1f, 0x7C7490));
        // Each band is 4 m long in every 8 m, which leaves the shoulder's own colour showing
        // between bands.
        for (int z = 0; z < Plot.LENGTH; z += 8)
            plot.Pave(new Area(1.8f, Plot.VERGE, z, z + 4), 0x706888);
        Roadside.Kerb(plot, 0.45f, 4, 0xD8D0E0, 0x686080);
        // Both ranges are equally long, but the left one starts 14 m earlier, so lamps on the two
        // sides are staggered instead of facing each other.
        plot.Row(Downtown.StreetLamp, 1.3f, 2, isRightSide ? 0 : -14, isRightSide ? Plot.LENGTH : Plot.LENGTH - 14);
        plot.Row(Downtown.Bollard, 0.9f, 8);
    }

    public override void Overpass(MeshBuilder mesh, Dice dice)
    {
        Downtown.ElevatedLine(mesh, HEADROOM);
        using (mesh.At(new(0, 0, -30)))
            Roadside.SignGantry(mesh, HEADROOM, Finishes.Glow(0x1C6C9C));
    }

    private static Action<Plot> District(Action<Plot> subject) => plot =>
    {
        subject(plot);
        plot.LeaveForProps(new Area(4.8f, 6, 2, 62));
        // Three ranks of two towers stand well behind the shops, each nudged at random so that the
        // ranks don't line up.
        foreach (float x in new[] { 45, 80, 125 })
        {
            plot.Put(Downtown.Tower, x + plot.Dice.Spread(5), 16 + plot.Dice.Spread(3));
            plot.Put(Downtown.Tower, x + plot.Dice.Spread(5), 48 + plot.Dice.Spread(3));
        }
    };

    private static void Shops(Plot plot) => Street(plot, 0, 6, 5, 7, 5);

    private static void Palms(Plot plot)
    {
        Street(plot, 0, 8, 7, 8);
        plot.Woods.Row(Plants.Palm, 4.2f, 4, sizeSpread: 0.1f);
    }

    private static void Plaza(Plot plot)
    {
        // The last strip starts at z 34 and ends at 36, just short of the street that resumes at
        // 38.
        for (int z = 2; z < 36; z += 4)
            plot.Pave(new Area(8, 30, z, z + 2), 0x887898);
        plot.Put(Downtown.Fountain, 15, 17);
        plot.Put(Roadside.Billboard(0x5028A0, 0xFFB040, 0xF03890, Finishes.GLOW), 14, 33, 1.3f, yaw: 14);
        plot.Woods.Row(Plants.Palm, 7.5f, 3, 0, 30, 0.1f);
        Street(plot, 38, 9);
    }

    private static void Park(Plot plot)
    {
        // The lawn ends at z 44 because the street beyond it starts at 45.
        var lawn = new Area(8, 31, 2, 44);
        plot.Woods.Scatter(Plants.Palm, 7, lawn, 0.9f, 1.3f);
        plot.Woods.Scatter(Plants.Bush(0x6C3C78, 0xF080B8), 6, lawn, 1, 1.8f);
        plot.Pave(lawn, 0x3C7C68);
        Street(plot, 45, 7);
    }

    private static void Junction(Plot plot)
    {
        Street(plot, 0, 9);
        // The side road takes z 27 to 37, between the block that starts at 0 and the one that
        // starts at 40.
        plot.Pave(new Area(7, 39, 27, 37), 0x4C4A64);
        plot.Put(Roadside.Billboard(0x104878, 0xFF70B0, 0x28D8E0, Finishes.GLOW), 12, 38, yaw: 10);
        Street(plot, 40, 9);
    }

    /// <summary>Buildings shoulder to shoulder, each so many window bays long.</summary>
    private static void Street(Plot plot, float z, params int[] lengths)
    {
        const float GAP = 0.9f;
        foreach (int bays in lengths)
        {
            float length = bays * Downtown.BAY;
            // The position is the middle of the block, with half a gap on either side. A 20 m
            // block at z 0 is centred on 10.45 and covers 0.45 to 20.45; the next slot starts at
            // 20.9, so neighbours stand 0.9 m apart.
            plot.Put(Downtown.ShopBlock(bays, plot.Dice.Count(3, 8)),
                BUILDING_LINE + plot.Dice.Range(0, 1.6f), z + (GAP + length) / 2);
            z += length + GAP;
        }
    }
}

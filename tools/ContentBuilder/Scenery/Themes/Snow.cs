/*
 * Describes the snowy location: a pale valley with steep hills, a ploughed bank along the verge, a
 * railway viaduct, and tiles of forest, cabins, ice and rock. Tiles wraps each subject in Valley,
 * which runs the subject and then adds the far forest, the dry tufts and the prop strip. That
 * order matters to Lake, whose reservation must stand before Valley scatters its trees. Near trees
 * use the fuller Fir, and those farther out the simpler DistantFir.
 */
using Laneweaver.ContentBuilder.Modelling;
using Laneweaver.ContentBuilder.Scenery.Models;

namespace Laneweaver.ContentBuilder.Scenery.Themes;

/// <summary>A mountain forest on a frosty morning.</summary>
public sealed class Snow : Theme
{
    private const uint POWDER = 0xF0F5FE;

    private static readonly Model Fir = Plants.Fir(tiers: 4);
    private static readonly Model DistantFir = Plants.Fir(tiers: 2);
    private static readonly Model Birch = Plants.BareTree(0xA8907C);

    public override string Id => "snow";

    public override float HillHeight => 30;

    public override float GroundVariety => 0.018f;

    public override Color ShadowColor => Color.Rgb(0x0838A8, 0.27f);

    /// <summary>
    /// Forest is listed twice, which makes it a quarter of the tiles.
    /// </summary>
    public override Action<Plot>[] Tiles =>
        [.. new[] { Forest, Hamlet, Lake, Forest, Crags, Clearing, Birches, Lodge }.Select(Valley)];

    public override Prop[] Props =>
    [
        new("sapling", 6, (mesh, dice) =>
        {
            // The sapling is a full fir shrunk to 36% of its width and 28% of its height. The tree
            // must be modelled while the transform is open, or it would come out at full size.
            using (mesh.At(Vector3.Zero, scale: new(0.36f, 0.28f, 0.36f)))
                Plants.Fir(tiers: 3)(mesh, dice);
        }),
        new("rock", 3, Rocks.SnowyBoulder(0.9f)),
        new("drift", 3, Plants.Bush(0xD0DCF4, 0xFAFCFF)),
        new("snowman", 0.5f, Alpine.Snowman),
    ];

    /// <summary>
    /// A normal with Y below 0.86 belongs to a facet steeper than about 31 degrees. Those turn
    /// blue-grey, which lets slopes stand out from level snow.
    /// </summary>
    public override Color GroundColor(Facet facet) => Color.Rgb(facet.Normal.Y < 0.86f ? 0xC4D0E8 : POWDER);

    public override void Verge(Plot plot, bool isRightSide)
    {
        Roadside.Shoulder(plot, (0.45f, 0x6C7488), (0.9f, 0xB8C4DC), (Plot.VERGE + 0.1f, POWDER));
        SnowBank(plot);
        plot.Row(Roadside.MarkerPole(2.1f, 5, 0xF0442E), 1.1f, 6);
    }

    public override void Overpass(MeshBuilder mesh, Dice dice)
    {
        const float DECK = HEADROOM + 3.4f;
        Roadside.Viaduct(mesh, dice, Color.Rgb(0x8C90A4), Color.Rgb(0xFAFCFF), DECK);
        using (mesh.At(new(5, DECK + 0.5f, -1)))
            Roadside.Train(mesh, 5, Color.Rgb(0xDC3830), Finishes.Glow(0xFFD888));
    }

    /// <summary>What the plough has left. It ends as it starts, so that one length meets the next.</summary>
    private static void SnowBank(Plot plot)
    {
        const int HUMPS = 24;
        // Each profile runs from the road side outwards. The ranges for its four points don't
        // overlap, the nearest being 1 against 1.3, so the bank never folds back on itself. ToList
        // draws the dice once and keeps the result, so that a profile can be used twice.
        var humps = Enumerable.Range(0, HUMPS).Select(_ => new Vector2[]
        {
            new(plot.Dice.Range(0.6f, 1), 0), new(plot.Dice.Range(1.3f, 1.7f), plot.Dice.Range(0.35f, 0.65f)),
            new(plot.Dice.Range(2.1f, 2.7f), plot.Dice.Range(0.5f, 0.95f)), new(plot.Dice.Range(3.4f, 4), 0),
        }).ToList();
        // There is one ring more than there are humps. Ring 24 wraps round to profile 0 but sits
        // at the full length of the plot, which makes the two ends identical.
        var rings = Enumerable.Range(0, HUMPS + 1)
            .Select(i => humps[i % HUMPS].Select(point => new Vector3(point, Plot.LENGTH * i / HUMPS)).ToArray());
        using var faceted = plot.Mesh.Faceted();
        // Side 0 faces the road and is slightly darker. Side 3 is the underside and is left out,
        // and the ends stay open because the next length continues from them.
        plot.Mesh.Loft([.. rings], (_, side) => side == 3 ? null : Color.Rgb(side == 0 ? 0xE0E8F8 : POWDER), null, null);
    }

    private static Action<Plot> Valley(Action<Plot> subject) => plot =>
    {
        subject(plot);
        plot.LeaveForProps(new Area(5, 6.5f, 2, 62));
        // Two belts of far trees meet at 52 m, with larger ones in the outer belt.
        plot.Woods.Scatter(DistantFir, 9, new Area(30, 52), 1, 1.6f);
        plot.Woods.Scatter(DistantFir, 16, new Area(52, 110), 1.1f, 1.9f);
        plot.Sow(Plants.Tuft(0x9C8468, 0xD8C4A0, 0.7f), 20, new Area(Plot.VERGE, 14));
    };

    private static void Forest(Plot plot)
    {
        // The detailed firs stop at 15 m, and simpler ones fill in behind them from 16 m.
        plot.Scatter(Fir, 9, new Area(8, 15), 0.9f, 1.5f);
        plot.Woods.Scatter(DistantFir, 10, new Area(16, 32), 1.1f, 1.7f);
    }

    private static void Hamlet(Plot plot)
    {
        plot.Put(Alpine.Cabin, 13, 14, 1.1f);
        plot.Put(Alpine.Cabin, 22, 32, 1.2f, yaw: 15);
        plot.Put(Alpine.Cabin, 14, 51, yaw: -10);
        plot.Put(Alpine.Snowman, 8.5f, 26, yaw: 30);
        plot.Put(Roadside.Fence(0x8A5C3C, 28), 7.2f, 32);
        plot.Scatter(Fir, 5, new Area(12, 32), 0.8f, 1.3f);
    }

    private static void Lake(Plot plot)
    {
        var ice = new Area(8, 38, 3, 55);
        plot.Blot(ice, 0xC0E4F8);
        plot.Blot(new Area(11, 35, 8, 50), 0x84C8EC, layer: 2);
        // Keeps later scattering off the ice. Valley's nearer belt of trees starts at 30 m, while
        // the ice reaches 38.
        plot.Reserve(ice);
        // These firs are confined to z 58 to 63, past the end of the ice at 55.
        plot.Scatter(Fir, 4, new Area(8, 32, 58, 63), 0.8f, 1.2f);
        plot.Put(Alpine.Cabin, 34, 58);
        plot.Put(Roadside.WarningSign, 4.4f, 10);
    }

    private static void Crags(Plot plot)
    {
        // Three cliffs of different size are spread along the tile, the largest farthest back,
        // with loose rocks in front of them.
        plot.Put(Rocks.SnowyCliff(6, 9, 9), 17, 15);
        plot.Put(Rocks.SnowyCliff(10, 14, 19), 25, 35);
        plot.Put(Rocks.SnowyCliff(4, 6, 6), 14, 54);
        plot.Scatter(Rocks.SnowyBoulder(1.6f), 5, new Area(8, 14));
        plot.Scatter(Fir, 5, new Area(8, 28), 0.7f, 1.2f);
    }

    private static void Clearing(Plot plot)
    {
        plot.Put(Alpine.Lookout, 15, 38);
        plot.Put(Alpine.LogPile, 9, 14, 1.3f);
        plot.Put(Alpine.LogPile, 10, 22, 1.3f, yaw: 20);
        plot.Scatter(Fir, 7, new Area(9, 30), 0.8f, 1.4f);
    }

    private static void Birches(Plot plot)
    {
        plot.Scatter(Birch, 10, new Area(7, 22), 1, 1.6f);
        plot.Scatter(Fir, 6, new Area(10, 30), 0.8f, 1.4f);
    }

    private static void Lodge(Plot plot)
    {
        plot.Put(Alpine.Cabin, 17, 36, 1.7f);
        plot.Put(Roadside.Billboard(0x3C8CE0, 0xFFD860, 0xF0F6FF), 12, 8, 0.85f, yaw: 12);
        plot.Scatter(Fir, 8, new Area(8, 30), 0.9f, 1.5f);
    }
}

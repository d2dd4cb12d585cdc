/*
 * Describes the farmland location: patchwork hills, a fenced verge, a viaduct with a train, and
 * tiles of fields and farm buildings. Tiles wraps each subject in Countryside, which runs the
 * subject and then adds the trees, tufts and prop strip that all tiles share. Field crops go
 * through Crop, which lofts each row as a solid ridge instead of planting single stalks; Wheat and
 * Sunflowers then put real plants along the edge nearest the road, where the ridge would give
 * itself away. Turbine pairs a mast with its rotor for two of the subjects.
 */
using Laneweaver.ContentBuilder.Modelling;
using Laneweaver.ContentBuilder.Scenery.Models;

namespace Laneweaver.ContentBuilder.Scenery.Themes;

/// <summary>Fields, orchards and red barns on a golden afternoon.</summary>
public sealed class Farmland : Theme
{
    private const uint GRASS = 0x8FB044;
    private const uint TRACK = 0xD8B87C;
    private const uint STUBBLE = 0xE2BE5A;

    private static readonly uint[] Patchwork = [0x78A840, 0xE4B846, 0x9CBC46, 0xEDCB62, 0x669C42, 0xD8A440];
    private static readonly Model Hedge = Plants.Bush(0x2F6B3A, 0x76B044);
    private static readonly Area Hills = new(52, 150);

    public override string Id => "farmland";

    public override float HillHeight => 15;

    public override Color ShadowColor => Color.Rgb(0x08244C, 0.36f);

    /// <summary>
    /// Wheat is listed twice, so it takes two of the nine places.
    /// </summary>
    public override Action<Plot>[] Tiles =>
        [.. new[] { Wheat, Farmstead, Avenue, Orchard, Mill, Sunflowers, Pasture, Lavender, Wheat }.Select(Countryside)];

    public override Prop[] Props =>
    [
        new("bush", 5, Hedge),
        new("roses", 2, Plants.RoseBush),
        new("boulder", 1.5f, Rocks.Boulder(0x8C8880, 0xC8C2B0, 0.8f)),
        new("bale", 1, Farm.HayBale),
    ];

    /// <summary>
    /// Level ground near the road is plain grass, and only the land beyond is split into fields.
    /// The patch value picks the colour: 0.5 * 6 gives index 3. It has to stay below 1, or the
    /// index would run off the array.
    /// </summary>
    public override Color GroundColor(Facet facet) =>
        Color.Rgb(facet.Centre.X < Land.LEVEL_WIDTH ? GRASS : Patchwork[(int)(facet.Patch * Patchwork.Length)]);

    public override void Verge(Plot plot, bool isRightSide)
    {
        Roadside.Shoulder(plot, (0.7f, 0x64646A), (1.7f, 0xCDB584), (Plot.VERGE + 0.1f, 0x92B646));
        plot.Put(Roadside.Fence(0xFAF3E2), 2.6f, 0);
        plot.Row(Roadside.MarkerPole(1, 3, 0xE0402E), 1.3f, 4);
        if (isRightSide)
            Roadside.TelegraphLine(plot, 3.5f);
        plot.Sow(Plants.Tuft(0x6A9C38, 0xC4D45C, 0.55f), 26, new Area(1.7f, Plot.VERGE));
        plot.Sow(Plants.Flower, 14, new Area(1.8f, Plot.VERGE));
    }

    public override void Overpass(MeshBuilder mesh, Dice dice)
    {
        // HEADROOM is kept free below, so the deck lies at 10.5 + 3.4 = 13.9 m and the train
        // stands half a metre above that.
        const float DECK = HEADROOM + 3.4f;
        Roadside.Viaduct(mesh, dice, Color.Rgb(0xD8A878), Color.Rgb(0xF4E4C4), DECK);
        using (mesh.At(new(-6, DECK + 0.5f, -1)))
            Roadside.Train(mesh, 4, Color.Rgb(0x2E8468), Color.Rgb(0xD8ECF4));
    }

    /// <summary>What every tile has around its own subject.</summary>
    private static Action<Plot> Countryside(Action<Plot> subject) => plot =>
    {
        subject(plot);
        plot.LeaveForProps(new Area(5, 6.5f, 2, 62));
        plot.Woods.Scatter(Plants.RoundTree, 4, new Area(41, 50), 1, 1.5f);
        plot.Woods.Scatter(Plants.DistantTree, 12, Hills, 0.8f, 1.5f);
        plot.Sow(Plants.Tuft(0x6A9C38, 0xC4D45C, 0.7f), 30, new Area(Plot.VERGE, 14));
    };

    private static void Wheat(Plot plot)
    {
        Crop(plot, new Area(7.5f, 39, 1, 63), rows: 9, height: 0.85f, cover: 0.9f, 0xB88428, 0xC8922E, 0xF6CC52);
        // Loose tufts every 1.3 m hide the straight near edge of the crop, which begins at 7.5 m.
        // They cast no shadow.
        for (float z = 2; z < 62; z += 1.3f)
            plot.Put(Plants.Tuft(0xD09C30, 0xFFE070, 1.3f), plot.Dice.Range(7, 8),
                z, yaw: plot.Dice.Range(0, 360), castsShadow: false);
        Turbine(plot, plot.Dice.Range(70, 120), plot.Dice.Range(10, 54));
    }

    private static void Farmstead(Plot plot)
    {
        plot.Blot(new Area(8, 36, 8, 52), TRACK);
        plot.Put(Farm.Barn, 18, 38, 1.15f);
        plot.Put(Farm.Silo, 28.5f, 33);
        plot.Put(Farm.Silo, 33, 37, 0.8f);
        plot.Put(Farm.House, 24, 11);
        plot.Put(Farm.Tractor, 11, 22, yaw: 215);
        plot.Scatter(Farm.HayBale, 3, new Area(14, 24, 22, 27), 1, 1);
        plot.Put(Plants.Oak, 10, 58);
        plot.Woods.Row(Plants.Poplar, 38, 6, sizeSpread: 0.15f);
    }

    private static void Avenue(Plot plot)
    {
        plot.Row(Plants.Poplar, 7.5f, 7, sizeSpread: 0.14f);
        plot.Pave(new Area(11, 39, 2, 62), STUBBLE);
        // Nine bales at z 5 to 57, 6.5 m apart, and 13 to 36 m out, which keeps them on the
        // stubble.
        for (int i = 0; i < 9; i++)
            plot.Put(Farm.HayBale, plot.Dice.Range(13, 36), 5 + i * 6.5f, 1.15f, plot.Dice.Range(0, 180));
    }

    private static void Orchard(Plot plot)
    {
        foreach (float x in new[] { 9.5f, 16, 22.5f })
        {
            // Each strip of grass is 2.6 m wide and centred under its row of trees.
            plot.Pave(new Area(x - 1.3f, x + 1.3f, 2, 62), 0xA8BC50);
            plot.Woods.Row(Plants.AppleTree, x, 7, sizeSpread: 0.12f);
        }

        plot.Put(Farm.House, 33, 30);
    }

    private static void Mill(Plot plot)
    {
        const float X = 17, Z = 44;
        // The yard covers z 33 to 53, clear of the flower field that ends at 31.
        plot.Blot(new Area(X - 8, X + 8, Z - 11, Z + 9), TRACK);
        plot.Put(Farm.WindmillTower, X, Z);
        plot.PutRotor(Farm.WindmillSails, X, Z, Farm.WindmillHub);
        Crop(plot, new Area(8, 39, 2, 31), rows: 10, height: 0.5f, cover: 0.75f, 0x6A8C38, 0x4C8838, 0xE84838, 0xFFD040, 0xF888A8);
        plot.Woods.Scatter(Plants.RoundTree, 3, new Area(27, 39, 36, 62));
    }

    private static void Sunflowers(Plot plot)
    {
        Crop(plot, new Area(10.5f, 39, 2, 62), rows: 10, height: 1.6f, cover: 0.85f, 0x5C7830, 0x3F7C30, 0xFFCE28);
        foreach (float x in new[] { 8, 9.5f })
        {
            // The step is random as well as the sideways shift, so the two rows of single flowers
            // don't look planted by machine.
            for (float z = 3; z < 62; z += plot.Dice.Range(1.5f, 2.6f))
                plot.Put(Plants.Sunflower, x + plot.Dice.Spread(0.4f), z, 1.15f, castsShadow: false);
        }

        // A green bank rises from the ground at 7.4 m to a height of 1.1 m at 10.5 m, where the
        // field begins. The single flowers stand in it, so no bare ground shows between their
        // stalks.
        plot.Mesh.Ribbon(2, 62, [new(7.4f, 0), new(7.8f, 0.9f), new(10.5f, 1.1f)], Color.Rgb(0x4C8834));
    }

    private static void Pasture(Plot plot)
    {
        plot.Blot(new Area(17, 36, 6, 36), 0xB8C070);
        // The water lies on a higher layer, inset 1.5 to 2 m from the patch below, which is left
        // showing as a shore.
        plot.Blot(new Area(18.5f, 34.5f, 8, 34), 0x62B4DC, layer: 2);
        // The pond has to be reserved before the cows are scattered, since their area reaches 22 m
        // out and the shore starts at 17.
        plot.Reserve(new Area(17, 36, 6, 36));
        plot.Put(Plants.Oak, 8, 12, 1.25f);
        plot.Put(Plants.Oak, 12, 50, 1.4f);
        plot.Scatter(Farm.Cow, 7, new Area(8, 22, 4, 60), 1.1f, 1.25f);
        plot.Woods.Scatter(Plants.RoundTree, 4, new Area(24, 39, 38, 62), 1, 1.5f);
    }

    private static void Lavender(Plot plot)
    {
        // The field stops at z 50 to leave room for the house and the oak at 57.
        Crop(plot, new Area(8, 32, 2, 50), rows: 10, height: 0.8f, cover: 0.7f, 0xB89468, 0x5C5C90, 0xA078DC);
        plot.Put(Farm.House, 16, 57, yaw: 90);
        plot.Put(Plants.Oak, 27, 57);
        plot.Woods.Row(Plants.Poplar, 35, 5, sizeSpread: 0.2f);
        Turbine(plot, 95, 32);
    }

    private static void Turbine(Plot plot, float x, float z)
    {
        plot.Put(Farm.TurbineMast, x, z);
        plot.PutRotor(Farm.TurbineBlades, x, z, Farm.TurbineHub);
    }

    /// <summary>
    /// Rows that run with the road, on bare soil. <paramref name="cover"/> is the share of the width that they take.
    /// </summary>
    private static void Crop(Plot plot, Area field, int rows, float height, float cover, uint soil, uint stalks, params uint[] heads)
    {
        const int STRETCHES = 4;
        // Pitch is the distance between row centres, and half is half the width of one ridge.
        // Wheat has 31.5 m for 9 rows: a pitch of 3.5 m and, at 0.9 cover, ridges 3.15 m wide with
        // 0.35 m of soil between them.
        float pitch = (field.Far - field.Near) / rows, half = pitch * cover / 2;
        plot.Pave(field, soil);
        for (int row = 0; row < rows; row++)
        {
            float x = field.Near + pitch * (row + 0.5f);
            // Rows take their colour in pairs. With three colours, rows 0 and 1 get the first, 2
            // and 3 the second, 4 and 5 the third, and 6 and 7 the first again.
            var head = Color.Rgb(heads[row / 2 % heads.Length]);
            var sections = Enumerable.Range(0, STRETCHES + 1)
                .Select(i => Section(x, float.Lerp(field.Start, field.End, (float)i / STRETCHES)));
            // Vertices on the ground take the stalk colour, so each ridge shades from stalks up to
            // heads. The exact comparison with zero holds because Section writes a literal 0 for
            // them. The tint must be open before the loft and ends with each row.
            using var ripened = plot.Mesh.Tinted(vertex => vertex.Position.Y == 0 ? Color.Rgb(stalks) : vertex.Color);
            // Side 4 joins the last point of a section back to the first, flat on the soil, so it
            // is left out. The other sides vary a little in brightness, and both ends are closed
            // in the head colour.
            plot.Mesh.Loft([.. sections], (_, side) => side == 4 ? null : head.Shade(1 + plot.Dice.Spread(0.05f)), head, head);
        }

        Vector3[] Section(float x, float z)
        {
            // One draw for each section makes the crest rise and fall by up to 12% along the row,
            // while its width stays constant.
            float top = height * plot.Dice.Range(0.88f, 1.12f);
            return [new(x - half, 0, z), new(x - half * 0.85f, top * 0.8f, z), new(x, top, z),
                new(x + half * 0.85f, top * 0.8f, z), new(x + half, 0, z)];
        }
    }
}

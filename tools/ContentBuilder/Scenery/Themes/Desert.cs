/*
 * Describes the desert location: its colours, props, verge and overpass, and eight different
 * roadside tiles. Tiles wraps each subject in Badlands, which runs the subject first and then adds
 * the ground patches, cacti, brush and stones that they have in common. The models held in static
 * fields are used by several of these methods, so a change to one shows in all of them. Subjects
 * mostly place landmarks at fixed spots, while the scattered cover takes its positions from the
 * plot.
 */
using Laneweaver.ContentBuilder.Modelling;
using Laneweaver.ContentBuilder.Scenery.Models;

namespace Laneweaver.ContentBuilder.Scenery.Themes;

/// <summary>Red rock and cacti under a turquoise sky.</summary>
public sealed class Desert : Theme
{
    private const uint SAND = 0xEBB070;
    private const uint RED_EARTH = 0xDE9458;
    private const uint PALE_SAND = 0xF4C890;

    private static readonly Model Boulder = Rocks.Boulder(0xA84830, 0xE08850);
    private static readonly Model Sagebrush = Plants.Tuft(0x687848, 0xC0CC80, 1.15f, blades: 11);
    private static readonly Model DryGrass = Plants.Tuft(0xB88C48, 0xF4DC98, 0.6f, blades: 4);
    /// <summary>
    /// Only the distance from the road is given here; the range along the road is left to Area's
    /// default.
    /// </summary>
    private static readonly Area Flats = new(7, 39);

    public override string Id => "desert";

    public override float HillHeight => 7;

    public override Color ShadowColor => Color.Rgb(0x401048, 0.34f);

    public override Action<Plot>[] Tiles =>
        [.. new[] { Canyon, Cacti, FillingStation, Hoodoos, Butte, Pueblo, Boulders, Well }.Select(Badlands)];

    /// <summary>
    /// The weights add up to 12, so sagebrush makes up a third of the draws and boulders a sixth.
    /// </summary>
    public override Prop[] Props =>
    [
        new("sagebrush", 4, Sagebrush),
        new("pear", 3, Plants.PricklyPear),
        new("agave", 3, Plants.Tuft(0x3C8070, 0x8CC8A0, 1.4f, blades: 9)),
        new("boulder", 2, Boulder),
    ];

    /// <summary>
    /// Red earth takes over as the land rises, faster where the facet's patch value is high.
    /// Halfway up, at 3.5 m, a patch of 0.5 gives 0.5 * 0.9 = 0.45 of the way to red. HillHeight is
    /// a divisor here, so it must not be zero.
    /// </summary>
    public override Color GroundColor(Facet facet) =>
        Color.Lerp(Color.Rgb(SAND), Color.Rgb(RED_EARTH), facet.Centre.Y / HillHeight * (0.4f + facet.Patch));

    public override void Verge(Plot plot, bool isRightSide)
    {
        // Each pair is a band's outer edge and its colour, going outwards. The last band runs 0.1
        // m past the verge, so that no gap opens where the tile's ground takes over.
        Roadside.Shoulder(plot, (0.8f, 0x70666A), (1.9f, 0xD8A880), (Plot.VERGE + 0.1f, 0xF0BC80));
        plot.Put(Roadside.GuardRail, 1.4f, 0);
        plot.Row(Roadside.MarkerPole(1.25f, 3, 0xFFB020), 1.9f, 4);
        // One side only, so that the wires don't run along both edges of the road.
        if (!isRightSide)
            Roadside.TelegraphLine(plot, 3.4f);
        plot.Sow(DryGrass, 14, new Area(2, Plot.VERGE));
        plot.Sow(Rocks.Pebble(0xC87C50), 22, new Area(2, Plot.VERGE));
    }

    public override void Overpass(MeshBuilder mesh, Dice dice) => Rocks.Arch(mesh, dice, halfSpan: 11.5f, HEADROOM);

    private static Action<Plot> Badlands(Action<Plot> subject) => plot =>
    {
        subject(plot);
        plot.LeaveForProps(new Area(5, 6.5f, 2, 62));
        // Each patch keeps to its own 16 m of road: it starts within the first 3 m and is 13 m
        // long, so the third, for example, starts at 32 to 35 and ends at 45 to 48. Patches
        // therefore never overlap, whatever the dice give.
        for (int i = 0; i < 4; i++)
        {
            var spot = new Area(Plot.VERGE + 1, 26, i * 16, i * 16 + 3).RandomPoint(plot.Dice);
            plot.Blot(new Area(spot.X, spot.X + plot.Dice.Range(5, 13), spot.Y, spot.Y + 13), plot.Dice.Pick(RED_EARTH, PALE_SAND));
        }

        plot.Woods.Scatter(Plants.Saguaro, 3, Flats);
        plot.Woods.Scatter(Sagebrush, 5, Flats);
        plot.Scatter(Boulder, 6, new Area(9, 80), 0.8f, 2.6f);
        plot.Sow(DryGrass, 24, new Area(Plot.VERGE, 18));
        plot.Sow(Rocks.Pebble(0xC06C44), 24, new Area(Plot.VERGE, 16));
    };

    private static void Canyon(Plot plot)
    {
        // The mesas step back from the road, at 23, 29 and 66 m, to give the canyon depth.
        plot.Put(Rocks.Mesa(10, 17, 17), 23, 21);
        plot.Put(Rocks.Mesa(13, 15, 25), 29, 43);
        plot.Put(Rocks.Mesa(20, 24, 36), 66, 32);
    }

    private static void Cacti(Plot plot)
    {
        plot.Woods.Scatter(Plants.Saguaro, 9, new Area(7, 24), 0.9f, 1.5f);
        plot.Put(Roadside.WarningSign, 4.4f, 12);
        plot.Put(Rocks.Mesa(30, 26, 34), 125, 32);
    }

    private static void FillingStation(Plot plot)
    {
        // The higher layer keeps the forecourt above the patches that Badlands lays later over the
        // same ground.
        plot.Pave(new Area(7, 30, 18, 50), 0xC8B09C, layer: 2);
        plot.Put(Outpost.FillingStation, 16, 36);
        plot.Put(Outpost.StarSign, 8, 14);
        plot.Put(Outpost.WaterTower, 32, 54);
    }

    private static void Hoodoos(Plot plot)
    {
        plot.Scatter(Rocks.Hoodoo, 8, new Area(11, 38, 4, 60), 0.8f, 1.7f);
        plot.Put(Rocks.Mesa(9, 11, 42), 88, 30);
    }

    private static void Butte(Plot plot)
    {
        plot.Put(Rocks.Mesa(14, 19, 33), 50, 32);
        plot.Put(Rocks.Hoodoo, 30, 12, 2);
        plot.Put(Roadside.Billboard(0xFF8A3C, 0xFFE880, 0x8C3458), 12, 44, yaw: 12);
    }

    private static void Pueblo(Plot plot)
    {
        plot.Put(Outpost.Adobe, 13, 16);
        plot.Put(Outpost.Adobe, 19, 31, 1.25f);
        plot.Put(Outpost.Adobe, 14, 48, 0.9f);
        plot.Put(Outpost.WaterTower, 29, 18);
        plot.Put(Rocks.Mesa(26, 24, 24), 100, 32);
    }

    private static void Boulders(Plot plot)
    {
        plot.Put(Rocks.Mesa(5, 9, 7), 15, 16);
        plot.Put(Rocks.Mesa(7, 10, 11), 21, 47);
        // These come on top of the smaller boulders that Badlands scatters on every tile.
        plot.Scatter(Boulder, 10, new Area(9, 34), 1.5f, 3.4f);
        plot.Woods.Scatter(Plants.BareTree(0x8A6450), 2, new Area(8, 20));
    }

    private static void Well(Plot plot)
    {
        // Tower and wheel share one position, because the wheel is placed separately as a rotor
        // and has to meet the tower at the hub.
        const float X = 11, Z = 30;
        plot.Put(Outpost.WindPumpTower, X, Z);
        plot.PutRotor(Outpost.WindPumpWheel, X, Z, Outpost.WindPumpHub);
        plot.Put(Roadside.Fence(0x96684A, 32), 7.5f, 14);
        plot.Woods.Scatter(Plants.Saguaro, 4, Flats, 1, 1.4f);
        plot.Put(Rocks.Mesa(16, 22, 28), 72, 32);
    }
}

/*
 * Checks the way from a paint key to what a car shows, and the lamps that CarAccessories switches.
 * A key selects a finish and a colour in a ColorPalette, and ReadProfile writes both into the
 * property blocks of the renderers, by layer and material slot. The lamp test uses one component
 * as engine and daylight at once, and compares the state of three lamp groups after each step.
 */
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Vehicles.Appearance;
using Laneweaver.Game.Vehicles.Library;

namespace Laneweaver.Game.Tests.Vehicles;

public class PaintTests
{
    private static readonly Color Red = new(1, 0, 0);

    /// <summary>The third finish repeats a prefix, which must not spoil the keys of the others.</summary>
    private static ColorPalette Palette() => new()
    {
        colors = [Red, Color.Grey, Color.White],
        setups =
        [
            new() { preffix = "a", props = [new() { name = "_Metallic", value = 0.5f }] },
            new() { preffix = "b" },
            new() { preffix = "a" },
        ],
    };

    [Theory]
    [InlineData("color.a.1", 0, 1, "color.a.0")]
    [InlineData("color.b.2", 1, 2, "color.b.0")]
    [InlineData("color.b.0", 1, 0, "color.b.0")]
    [InlineData("color.b.3", 0, 2, "color.a.0")]
    [InlineData("", 0, 2, "color.a.0")]
    [InlineData(null, 0, 2, "color.a.0")]
    public void AKeyNamesAFinishAndAColourOrElseTheFirstAndTheLast(string? key, int setup, int color, string firstOfItsFinish)
    {
        var palette = Palette();

        // A key must be valid as a whole. With three colours, "color.b.3" is out of range, so its
        // finish b is dropped as well and the result is the first finish with the last colour, as
        // for an empty or null key.
        Assert.Equal((setup, color), (palette.GetMatFromKey(key), palette.GetColFromKey(key)));
        Assert.Equal((palette.setups[setup], palette.colors[color]), (palette.GetSetup(key), palette.GetColor(key)));
        // Only the colour number is replaced, so "color.b.2" becomes "color.b.0". An invalid key
        // turns into one of the first finish.
        Assert.Equal(firstOfItsFinish, palette.GetKeyFrom(key, 0));
    }

    [Theory]
    [InlineData(1, "FF0000 000000 808080 FFFFFF")]
    [InlineData(3, "FF0000 00FF00 0000FF FF8080 A83939 000000 808080 FFFFFF")]
    public void DistributingMakesPureThenPaleThenDarkHues(int hues, string codes)
    {
        var palette = new ColorPalette { huesCount = hues };
        palette.Distribute2();

        // Black, grey and white close each list. One hue gives no pale or dark colour, while three
        // hues, 120 degrees apart, add one pale and one dark red.
        Assert.Equal(codes.Split(' '), palette.Colors.Select((_, i) => palette.FromCode(i)));
    }

    [Fact]
    public void PaintReachesOnlyItsLayerAndSlotAndKeepsEarlierFloats() => HeadlessApp.Run(_ =>
    {
        var car = new SceneObject("Car");
        // The three slots share one renderer, so paint for one part could easily spill into the
        // next. Slot 0 belongs to another layer and slot 2 names a colour parameter that does not
        // exist.
        var body = car.Add(new MeshRenderer { materials = [new Material(), new Material(), new Material()] });
        var accessories = car.Add(new CarAccessories
        {
            bodyRenderers =
            [
                new() { renderer = body, materialIndex = 0, bodyLayer = 2 },
                new() { renderer = body, materialIndex = 1 },
                new() { renderer = body, materialIndex = 2, shaderParam = "_NoSuchColor" },
            ],
        });

        // An empty key leaves the car unpainted, although the palette itself would answer it with
        // its last colour.
        accessories.ReadProfile("", Palette());
        Assert.Null(body.GetPropertyBlock(1));

        accessories.ReadProfile("color.a.1", Palette());
        // The second finish has no properties of its own, so the 0.5 of the first one stays while
        // the colour changes to red. Finishes that should replace each other must therefore set
        // the same floats.
        accessories.ReadProfile("color.b.0", Palette());
        Assert.Null(body.GetPropertyBlock(0));
        Assert.Equal((Red, 0.5f), (body.GetPropertyBlock(1)!.GetColor("_Color"), body.GetPropertyBlock(1)!.GetFloat("_Metallic")));
        Assert.Equal([ShaderProperty.Metallic], body.GetPropertyBlock(2)!.Values.ToArray().Select(value => value.Id));
        // Paint lives in the property block, so the material stays white.
        Assert.Equal((Color.White, 3), (body.materials[1]!.Color, accessories.BodyLayersCount));
    });

    [Theory]
    [InlineData(0.29f, 0, 1, true, false, false)]
    [InlineData(0.3f, 0.1f, 0, false, true, false)]
    [InlineData(1, 0, -1, false, false, true)]
    public void LampsFollowTheDaylightAndTheEngine(float daylight, float brake, int gear, bool front, bool brakes, bool reverse) =>
        HeadlessApp.Run(app =>
        {
            var car = new SceneObject("Car");
            var world = car.Add(new DriverAndSky { LightIntensity = daylight, BrakeInput = brake, Gear = gear });
            CarLight[] groups = [NewGroup(car), NewGroup(car), NewGroup(car)];
            car.Add(new CarAccessories { frontLights = groups[0], brakeLights = groups[1], backwardLights = groups[2] })
                .SetEnvironmentLight(world);

            app.Step();
            // The rows fix the limits: front lamps are lit at a daylight of 0.29 but not at 0.3, a
            // light touch of 0.1 lights the brakes, and gear 0 does not count as reverse.
            AssertLit(front, brakes, reverse);

            (world.LightIntensity, world.BrakeInput, world.Gear) = (1, 0, 1);
            // Going back to a bright day, no brake and first gear must also give the lenses their
            // red material back.
            app.Step();
            AssertLit(false, false, false);

            void AssertLit(params bool[] expected) => Assert.Equal(
                expected.Select(isLit => (isLit, isLit, isLit ? Color.White : Red)),
                groups.Select(group =>
                    (group.Enabled, group.lightSources[0].ActiveSelf, group.lightRenderers[1]!.SharedMaterial!.Color)));
        });

    /// <summary>
    /// The first renderer is null on purpose for the test: switching a group has to pass over it
    /// and still reach the lens.
    /// </summary>
    private static CarLight NewGroup(SceneObject car) => new()
    {
        lightRenderers = [null, car.NewChild("Lens").Add(new MeshRenderer { SharedMaterial = new Material { Color = Red } })],
        lightMaterialReplace = new Material(),
        lightSources = [car.NewChild("Glare")],
    };

    private sealed class DriverAndSky : SteadyEngine, IEnvironmentLight
    {
        public float LightIntensity { get; set; }
    }
}

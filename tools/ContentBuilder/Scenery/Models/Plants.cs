/*
 * Builds trees, shrubs, flowers and cacti from a few simple shapes. Most methods add one plant
 * straight to the mesh, while Bush, Tuft, BareTree and Fir take settings and return a model that
 * rolls its dice when it is run. LeafColors picks the crown colours for the three broadleaved
 * trees, Berry places fruit and blooms on a round crown, and SnowyBoughs makes one tier of a fir.
 * Transforms, tints and two-sided drawing hold while their using scope is open, so the shapes they
 * affect must be added inside it.
 */
using Laneweaver.ContentBuilder.Modelling;

namespace Laneweaver.ContentBuilder.Scenery.Models;

public static class Plants
{
    private static readonly Color Bark = Color.Rgb(0x7A5236);
    private static readonly Color Snow = Color.Rgb(0xF6FAFF);

    /// <summary>The shaded and the sunny colour of a crown.</summary>
    private static readonly (uint Below, uint Above)[] Leaves =
        [(0x2F6B3A, 0x86BC45), (0x35733A, 0x9CC648), (0x2A6140, 0x6FAE4A), (0x4E7A30, 0xBCCB48), (0xB2582A, 0xF5B43C)];

    /// <summary>For close by; <see cref="RoundTree"/> is a third of the triangles.</summary>
    public static void Oak(MeshBuilder mesh, Dice dice)
    {
        var (below, above) = LeafColors(dice);
        mesh.Cone(Vector3.Zero, new(0, 4.5f, 0), 0.5f, 0.26f, 5, Bark, capped: false);
        mesh.Lump(dice, new(0, 6.3f, 0), new(3, 2.6f, 3), below, above, subdivisions: 1);
        // One random direction is turned by thirds, so the boughs vary from tree to tree yet stay
        // evenly spread around the trunk.
        var reach = dice.Around(2.4f);
        for (int i = 0; i < 3; i++)
        {
            var bough = Quaternion.Euler(0, 120 * i, 0) * reach + Vector3.Up * dice.Range(4.2f, 5.2f);
            mesh.Spike(new(0, 2.2f, 0), bough, 0.24f, Bark);
            mesh.Lump(dice, bough, new Vector3(2, 1.6f, 2) * dice.Range(0.85f, 1.1f), below, above);
        }
    }

    public static void RoundTree(MeshBuilder mesh, Dice dice)
    {
        var (below, above) = LeafColors(dice);
        mesh.Spike(Vector3.Zero, new(0, 5, 0), 0.42f, Bark, 4);
        mesh.Lump(dice, new(0, 4.8f, 0), new(2.7f, 2.7f, 2.7f), below, above);
        // A smaller, lower crown set off to one side breaks up the round outline.
        mesh.Lump(dice, dice.Around(1.8f) + Vector3.Up * 3.4f, new(1.9f, 1.6f, 1.9f), below, above);
    }

    public static void DistantTree(MeshBuilder mesh, Dice dice)
    {
        var (below, above) = LeafColors(dice);
        // No trunk is drawn: the crown is centred at 2.8 with a radius of 3.8, so it reaches about
        // 1 below the ground and does not seem to float.
        mesh.Lump(dice, new(0, 2.8f, 0), new(3.4f, 3.8f, 3.4f), below, above);
    }

    public static void Poplar(MeshBuilder mesh, Dice dice)
    {
        const float HEIGHT = 12;
        Color below = Color.Rgb(0x2C6636), above = dice.Tone(0x8DBE44, 0xA9C846, 0x7DB548);
        mesh.Spike(Vector3.Zero, new(0, 4, 0), 0.32f, Bark, 4);
        using (mesh.At(Vector3.Zero, new(dice.Spread(2), dice.Range(0, 360), 0)))
        using (mesh.Tinted(vertex => Color.Lerp(below, above, vertex.Position.Y / HEIGHT * 1.4f)))
            mesh.Lathe([new(0, 1.3f), new(1.3f, 2.6f), new(1.6f, 5.4f), new(1, 9), new(0, HEIGHT)], 6, above);
    }

    public static void AppleTree(MeshBuilder mesh, Dice dice)
    {
        var crown = new Vector3(0, 2.9f, 0);
        mesh.Spike(Vector3.Zero, new(dice.Spread(0.3f), 3.4f, 0), 0.26f, Bark, 4);
        mesh.Lump(dice, crown, new(2, 1.6f, 2), Color.Rgb(0x3A7A38), Color.Rgb(0x96C84C));
        for (int i = 0; i < 4; i++)
            Berry(mesh, dice, crown, new(1.8f, 1.45f, 1.8f), 0.17f, Color.Rgb(0xFF5038));
    }

    public static void RoseBush(MeshBuilder mesh, Dice dice)
    {
        var centre = new Vector3(0, 0.5f, 0);
        mesh.Lump(dice, centre, new(1, 0.85f, 1), Color.Rgb(0x2F6B3A), Color.Rgb(0x6CA844));
        for (int i = 0; i < 9; i++)
            Berry(mesh, dice, centre, new(0.9f, 0.78f, 0.9f), 0.14f, dice.Tone(0xFF88B0, 0xFFE0EC));
    }

    public static Model Bush(uint below, uint above) => (mesh, dice) =>
    {
        mesh.Lump(dice, new(0, 0.45f, 0), new(1, 0.85f, 1), Color.Rgb(below), Color.Rgb(above));
        mesh.Lump(dice, dice.Around(0.9f) + Vector3.Up * 0.25f, new(0.7f, 0.55f, 0.7f), Color.Rgb(below), Color.Rgb(above));
    };

    /// <summary>Blades that fan out from one root: grass, or at a larger size an agave.</summary>
    public static Model Tuft(uint root, uint tip, float height, int blades = 3) => (mesh, dice) =>
    {
        // Overrides the white of the blades with a colour that depends on how high a point is.
        // height is a divisor and must not be zero.
        using var tinted = mesh.Tinted(vertex => Color.Lerp(Color.Rgb(root), Color.Rgb(tip), vertex.Position.Y / height));
        for (int i = 0; i < blades; i++)
        {
            // The blade is one unit long and scaled to its size here, so its width of 0.26 grows
            // with it. Leaning by 12 to 42 degrees lowers the tip: at 42 it reaches about three
            // quarters of the blade's length.
            using (mesh.At(Vector3.Zero, new(dice.Range(12, 42), 360f * i / blades, 0), new Vector3(height * dice.Range(0.8f, 1.2f))))
            using (mesh.TwoSided())
                mesh.Face(Color.White, new(-0.13f, 0, 0), Vector3.Up, new(0.13f, 0, 0));
        }
    };

    public static void Flower(MeshBuilder mesh, Dice dice)
    {
        var head = new Vector3(0, dice.Range(0.35f, 0.55f), 0);
        mesh.Spike(Vector3.Zero, head, 0.04f, Color.Rgb(0x5E9A38));
        // The bloom is a short, wide spike around the head of the stalk. Red is listed twice so
        // that it turns up more often.
        mesh.Spike(head - Vector3.Up * 0.06f, head + Vector3.Up * 0.08f, 0.15f, dice.Tone(0xF0452E, 0xF0452E, 0xFFFFFF, 0xFFD83C), 4);
    }

    /// <summary>Its face is turned to the oncoming driver.</summary>
    public static void Sunflower(MeshBuilder mesh, Dice dice)
    {
        // The frame's origin is the flower head, and the pitch of -65 tips its upper side towards
        // -z.
        using var turned = mesh.At(new(0, dice.Range(1.5f, 2), 0), new(-65, dice.Range(20, 50), 0));
        // This slanting line points almost straight down once the frame is tilted, ending about
        // 1.39 below the head.
        mesh.Spike(Vector3.Zero, new(0, -0.5f, -1.3f), 0.1f, Color.Rgb(0x4F8A30));
        using (mesh.TwoSided())
            mesh.Face(Color.Rgb(0xFFCC22), Disc(0.42f, 0, 6));
        mesh.Face(Color.Rgb(0x6B3E1C), Disc(0.2f, 0.03f, 4));

        // Moving the circle's y into z reverses its direction of turn, so the points are reversed
        // to make the disc face up. Without that the brown centre, which has one side, would be
        // seen only from behind.
        static Vector3[] Disc(float radius, float y, int sides) =>
            [.. Polygons.Circle(radius, sides).Reverse().Select(point => new Vector3(point.X, y, point.Y))];
    }

    public static void Saguaro(MeshBuilder mesh, Dice dice)
    {
        var green = dice.Tone(0x4C9A55, 0x5EA458, 0x3F8E58);
        float height = dice.Range(4.6f, 6.2f);
        mesh.Lathe([new(0.38f, 0), new(0.46f, height - 0.4f), new(0, height)], 6, green);
        // Taking one element leaves the arm at -x, so a cactus with a single arm has it on that
        // side.
        foreach (float side in new[] { -1f, 1f }.Take(dice.Chance(0.8f) ? 2 : 1))
        {
            var elbow = new Vector3(side * 1.2f, height * dice.Range(0.35f, 0.6f), 0);
            mesh.Rod(new(0, elbow.Y - 0.3f, 0), elbow + Vector3.Up * 0.1f, 0.27f, green.Shade(0.92f), 4);
            // The arm's tip ends at no more than 0.6 + 0.28 of the height plus 0.3, which stays
            // below the top for the heights rolled here: at 5 it is 4.7.
            using (mesh.At(elbow))
                mesh.Lathe([new(0, -0.2f), new(0.31f, 0.1f), new(0.31f, height * 0.28f), new(0, height * 0.28f + 0.3f)], 5, green);
        }
    }

    public static void PricklyPear(MeshBuilder mesh, Dice dice)
    {
        foreach (var pad in new Vector3[] { new(0, 0.45f, 0), new(-0.5f, 1.05f, 0), new(0.45f, 1.15f, 0.1f) })
        {
            // The roll leans a pad away from the middle: the one at x = -0.5 tips 30 degrees to
            // its own side, and the lowest, at x = 0, stays upright. That one also gets no fruit.
            using (mesh.At(pad, new(0, dice.Spread(35), -pad.X * 60), new(0.42f, 0.55f, 0.16f)))
                mesh.Icosphere(Vector3.Zero, Vector3.One, 0, dice.Tone(0x6FAE5C, 0x5CA05A));
            if (pad.X != 0)
                mesh.Spike(pad * 1.45f - Vector3.Up * 0.25f, pad * 1.5f, 0.13f, Color.Rgb(0xF0487C));
        }
    }

    public static Model BareTree(uint bark) => (mesh, dice) =>
    {
        var top = new Vector3(dice.Spread(0.5f), 6.5f, dice.Spread(0.5f));
        mesh.Spike(Vector3.Zero, top, 0.3f, Color.Rgb(bark), 4);
        for (int i = 0; i < 5; i++)
        {
            var fork = top * (0.28f + 0.1f * i);
            // Steps of 140 degrees put the branches at 0, 140, 280, 60 and 200, so none grows
            // straight above another. They shorten from 3 to 1.8 on the way up.
            var branch = Quaternion.Euler(dice.Range(35, 55), 140 * i, 0) * Vector3.Up * (3 - 0.3f * i);
            mesh.Spike(fork, fork + branch, 0.13f, Color.Rgb(bark));
            mesh.Spike(fork + branch / 2, fork + branch / 2 + Vector3.Up * 1.4f, 0.07f, Color.Rgb(bark));
        }
    };

    /// <summary>Tiers of dark boughs, each with snow on its shoulders. Two tiers do for the distance.</summary>
    public static Model Fir(int tiers) => (mesh, dice) =>
    {
        const float HEIGHT = 10, FOOT = 1.1f;
        var green = dice.Tone(0x1F6653, 0x27735A, 0x1C5A55, 0x2F7A58);
        // Makes the top tier end exactly at HEIGHT. For two tiers the step is 8.9 / 2.4 = 3.71, so
        // the top one starts at 4.81 and rises 1.4 steps to 10. Lower tiers rise two steps and so
        // run up inside the next. tiers must be at least 1.
        float step = (HEIGHT - FOOT) / (tiers + 0.4f);
        mesh.Spike(Vector3.Zero, new(0, 4, 0), 0.36f, Bark.Shade(0.8f));
        for (int tier = 0; tier < tiers; tier++)
        {
            float radius = 2.9f * (1 - 0.8f * tier / tiers), rise = step * (tier == tiers - 1 ? 1.4f : 2);
            using (mesh.At(new(0, FOOT + step * tier, 0), new(dice.Spread(4), dice.Range(0, 360), 0), new(radius, rise, radius)))
                SnowyBoughs(mesh, dice, green.Shade(0.85f + 0.35f * tier / tiers), tiers > 2 ? 7 : 4);
        }
    };

    public static void Palm(MeshBuilder mesh, Dice dice)
    {
        const int FRONDS = 8;
        var top = dice.Around(0.7f) + Vector3.Up * dice.Range(7.5f, 9.5f);
        mesh.Cone(Vector3.Zero, top, 0.27f, 0.15f, 4, Color.Rgb(0x9A7462), capped: false);
        for (int i = 0; i < FRONDS; i++)
        {
            var green = dice.Tone(0x2E8C6A, 0x3FA070);
            // Odd fronds are pitched up by 28 degrees and even ones are not, which gives two
            // layers of four. The scope closes at the end of each pass, so the turns do not add
            // up.
            using var turned = mesh.At(top, new(i % 2 * -28 + dice.Spread(8), 360f * i / FRONDS, 0));
            using var bothSides = mesh.TwoSided();
            using var bothHalves = mesh.Mirrored();
            // These two triangles are half a frond, rising to a ridge 1.5 out and then drooping to
            // the tip. The mirror adds the other half.
            mesh.Face(green, Vector3.Zero, new(0, 0.55f, 1.5f), new(0.5f, 0.15f, 1.5f));
            mesh.Face(green, new(0, 0.55f, 1.5f), new(0, -0.7f, 3.1f), new(0.5f, 0.15f, 1.5f));
        }
    }

    /// <summary>A cone one unit in radius and height, whose snow runs out in tongues along the boughs.</summary>
    private static void SnowyBoughs(MeshBuilder mesh, Dice dice, Color green, int boughs)
    {
        // The random points are fixed before any face is drawn, because neighbouring faces share
        // them; rolling them again for each face would open cracks.
        var tips = Enumerable.Range(0, boughs).Select(i => Out(i, dice.Range(0.9f, 1.08f), dice.Spread(0.04f))).ToArray();
        var notches = Enumerable.Range(0, boughs).Select(i => Out(i + 0.5f, 0.52f, dice.Range(0.36f, 0.46f))).ToArray();
        for (int i = 0; i < boughs; i++)
        {
            int next = (i + 1) % boughs;
            // Notch i lies midway between tips i and i + 1, further in and higher up. A bough
            // therefore takes three faces: the green fringe, a tongue that is usually snow, and
            // the snow up to the peak.
            mesh.Face(green, tips[i], tips[next], notches[i]);
            mesh.Face(dice.Chance(0.8f) ? Snow : green.Shade(1.2f), notches[i], tips[next], notches[next]);
            mesh.Face(Snow, notches[i], notches[next], Vector3.Up);
        }

        Vector3 Out(float bough, float radius, float y) => Quaternion.Euler(0, 360 * bough / boughs, 0) * new Vector3(0, y, radius);
    }

    /// <summary>A fruit or a bloom, on the part of a round crown that the driver sees.</summary>
    private static void Berry(MeshBuilder mesh, Dice dice, Vector3 centre, Vector3 radii, float size, Color color)
    {
        // Yaw 180 looks along -z and 270 along -x, so the range leaves out the +x side. Negative
        // pitch points upwards, which favours the upper part of the crown.
        var outwards = Quaternion.Euler(dice.Range(-45, 20), dice.Range(140, 350), 0) * Vector3.Forward;
        using (mesh.At(centre + outwards * radii))
        using (mesh.Smooth(120))
            mesh.Lathe([new(0, -size), new(size, 0), new(0, size)], 4, color);
    }

    private static (Color Below, Color Above) LeafColors(Dice dice)
    {
        // Picked as a pair, so that a shaded tone stays with the sunny tone it was matched to.
        var (below, above) = dice.Pick<(uint, uint)>(Leaves);
        return (Color.Rgb(below), Color.Rgb(above));
    }
}

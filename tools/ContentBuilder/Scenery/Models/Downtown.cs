/*
 * Builds the city: shop blocks, towers, an elevated railway and the small things on the pavement.
 * ShopBlock takes its size and returns a model that rolls the dice when it is run; the other
 * public methods add straight to the mesh they are given. Storeys hangs the textured walls for
 * both ShopBlock and Tower, while Shopfront, ShopWindow and BladeSign dress the shop block, whose
 * front looks towards -x. Blocks are placed by their foot and boxes by their centre, so the
 * heights in the two calls read differently.
 */
using Laneweaver.ContentBuilder.Modelling;

namespace Laneweaver.ContentBuilder.Scenery.Models;

/// <summary>The city's buildings and street furniture, with their lights on.</summary>
public static class Downtown
{
    public const float BAY = 2.6f;

    /// <summary>
    /// One cell of the facade texture covers a wall area of BAY by STOREY, so changing either
    /// stretches the painted windows as well as the building.
    /// </summary>
    private const float STOREY = 3.2f;
    private const float SHOP_HEIGHT = 4.4f;

    private static readonly Color Iron = Color.Rgb(0x4A4C6C);
    private static readonly uint[] Neon = [0xFF3C9C, 0x2CE8FF, 0xFFC83C, 0xB070FF, 0x4CFFB0, 0xFF6A48];

    /// <summary>Shops below and flats above. Its front stands on x = 0.</summary>
    public static Model ShopBlock(int bays, int storeys) => (mesh, dice) =>
    {
        const int DEPTH_BAYS = 6;
        int style = dice.Count(0, FacadeTexture.STYLES - 1);
        // With 4 bays and 3 storeys the block is 10.4 long and 15.6 deep, and its roof is at 4.4 +
        // 9.6 = 14.
        float length = bays * BAY, depth = DEPTH_BAYS * BAY, roof = SHOP_HEIGHT + storeys * STOREY;
        var wall = FacadeTexture.WallColor(style).Shade(1.3f);
        mesh.Block(new(depth / 2, 0, 0), new(depth, SHOP_HEIGHT, length), wall.Shade(0.8f));
        Storeys(mesh, dice, style, new(depth / 2, SHOP_HEIGHT, 0), DEPTH_BAYS, bays, storeys);
        mesh.Block(new(depth / 2, roof, 0), new(depth + 0.7f, 0.7f, length + 0.7f), wall.Shade(1.15f));
        // Integer division gives a shop to each pair of bays, and an odd bay is shared out among
        // them: 5 bays are 13 long and hold two shops, centred on -3.25 and 3.25. With a single
        // bay the loop does not run.
        for (int shop = 0; shop < bays / 2; shop++)
            Shopfront(mesh, dice, (shop + 0.5f) * length / (bays / 2) - length / 2);
        foreach (int end in new[] { -1, 1 })
        {
            foreach (float x in new[] { 3.2f, 8.6f })
                ShopWindow(mesh, new(x, 0, end * length / 2), Vector3.Forward * end, WindowLight(dice), panes: 2);
        }

        // Capping the letters by the storeys keeps the sign on its wall: with 2 storeys it ends
        // 1.2 + 3.4 = 4.6 above the shops, below the 6.4 of the flats. Its inner edge is at -1.2 +
        // 0.95 = -0.25, just clear of the front.
        BladeSign(mesh, dice, new(-1.2f, SHOP_HEIGHT + 1.2f, dice.Spread(length / 2 - 1)), Math.Min(storeys, dice.Count(3, 5)));
        // The strip is centred 0.15 below the roof line, so its top meets the underside of the
        // cornice. It juts out 0.2 and the cornice 0.35, which leaves it tucked beneath.
        if (dice.Chance(0.45f))
            mesh.Box(new(depth / 2, roof - 0.15f, 0), new(depth + 0.4f, 0.3f, length + 0.4f), NeonTube(dice));
        if (dice.Chance(0.4f))
        {
            using (mesh.At(new(4, roof, 0)))
                mesh.Lathe([new(0.6f, 0), new(1.5f, 2), new(1.5f, 4.4f), new(0, 5.4f)], 6, Iron);
        }
    };

    /// <summary>A skyscraper in two tiers, with a lit crown and a beacon.</summary>
    public static void Tower(MeshBuilder mesh, Dice dice)
    {
        int style = dice.Count(0, FacadeTexture.STYLES - 1), bays = dice.Count(7, 9),
            lower = dice.Count(9, 16), upper = dice.Count(2, 7);
        // The crown follows the upper tier, which is a bay narrower on either side than the lower
        // one, and overhangs it by 0.2 all round. For 7 bays that is 5 * 2.6 + 0.4 = 13.4.
        float top = (lower + upper) * STOREY, crown = (bays - 2) * BAY + 0.4f;
        Storeys(mesh, dice, style, Vector3.Zero, bays, bays, lower);
        Storeys(mesh, dice, style, Vector3.Up * lower * STOREY, bays - 2, bays - 2, upper);
        mesh.Block(new(0, top, 0), new(crown, 0.8f, crown), dice.Chance(0.6f) ? NeonTube(dice) : Iron);
        if (dice.Chance(0.5f))
        {
            mesh.Spike(new(0, top, 0), new(0, top + 14, 0), 0.9f, Iron);
            // At 12 up, the mast has tapered to 0.9 * 2 / 14, about 0.13, so the beacon's base of
            // 0.7 encloses it instead of vanishing inside.
            mesh.Spike(new(0, top + 12, 0), new(0, top + 13.4f, 0), 0.7f, Finishes.Glow(0xFF4040));
        }
    }

    /// <summary>Its arm reaches over the road, and its light lies on the asphalt.</summary>
    public static void StreetLamp(MeshBuilder mesh, Dice dice)
    {
        Vector3 bend = new(0, 8.2f, 0), head = new(-2.6f, 9, 0);
        var light = Color.Rgb(0xFFD9A0);
        mesh.Cone(Vector3.Zero, bend, 0.17f, 0.1f, 4, Iron, capped: false);
        mesh.Rod(bend, head, 0.09f, Iron);
        mesh.Box(head, new(1.3f, 0.16f, 0.5f), Iron);
        mesh.Box(head - Vector3.Up * 0.17f, new(1.1f, 0.2f, 0.42f), new Surface(light, Finishes.GLOW));
        // The pool of light is lifted 0.03 off the ground so that the two surfaces do not flicker
        // through each other.
        mesh.Spot(head with { Y = 0.03f }, new(5.5f, 8), new Surface(Color.Rgb(0xFFA850, 0.45f), Finishes.HALO));
        // A spot lies flat, so the quarter turn stands it upright as a glow around the lamp. It is
        // two-sided because traffic can look at it from in front or behind.
        using (mesh.At(head - Vector3.Up * 0.2f, new(90, 0, 0)))
        using (mesh.TwoSided())
            mesh.Spot(Vector3.Zero, new(1.9f, 1.5f), new Surface(light.WithAlpha(0.55f), Finishes.HALO));
        var banner = Finishes.Glow(dice.Pick(0xB03080u, 0x2080B0u));
        mesh.ExtrudeZ([new(-0.2f, 6.6f), new(-0.9f, 6.6f), new(-0.9f, 5), new(-0.55f, 4.6f), new(-0.2f, 5)], -0.02f, 0.02f, banner);
        mesh.Box(new(-0.55f, 6.1f, 0), new(0.5f, 0.16f, 0.12f), new Surface(light, Finishes.GLOW));
    }

    public static void Fountain(MeshBuilder mesh, Dice dice)
    {
        Surface stone = Color.Rgb(0xC8C0D8), water = Finishes.Glow(0x30B8D8), spray = Finishes.Glow(0xB0F4FF);
        // Bands run between neighbouring points: 0 to 2 are the outer wall, rim and inner wall,
        // and 3 is the water at 0.5. The centrepiece below starts at that same height, so a new
        // water level must be set in both.
        mesh.Lathe([new(4.6f, 0), new(4.6f, 0.7f), new(4.1f, 0.7f), new(4.1f, 0.5f), new(0, 0.5f)],
            12, band => band == 3 ? water : stone);
        mesh.Lathe([new(0.6f, 0.5f), new(0.4f, 1.8f), new(2, 2.4f), new(0.35f, 2.4f), new(0.7f, 4.2f), new(0, 5)],
            8, band => band < 2 ? stone : band == 2 ? water : spray);
        mesh.Spot(new(0, 0.03f, 0), new(9, 9), new Surface(water.Color.WithAlpha(0.5f), Finishes.HALO));
    }

    public static void Bollard(MeshBuilder mesh, Dice dice)
    {
        mesh.Post(Vector3.Zero, 0.75f, 0.12f, Iron);
        mesh.Lathe([new(0.12f, 0.75f), new(0.12f, 0.9f), new(0, 0.95f)], 4, Finishes.Glow(0x7CE8FF));
    }

    public static void Planter(MeshBuilder mesh, Dice dice)
    {
        mesh.Block(Vector3.Zero, new(1.2f, 0.55f, 1.6f), Color.Rgb(0xA8A0B8));
        mesh.Lump(dice, new(0, 0.95f, 0), new(0.7f, 0.65f, 0.8f), Color.Rgb(0x246050), Color.Rgb(0x48A878));
    }

    public static void Bench(MeshBuilder mesh, Dice dice)
    {
        mesh.Block(Vector3.Zero, new(1.5f, 0.4f, 0.35f), Iron);
        mesh.ExtrudeX([new(-0.3f, 0.4f), new(0.3f, 0.4f), new(0.4f, 1), new(0.3f, 1), new(0.22f, 0.5f), new(-0.3f, 0.5f)],
            -0.95f, 0.95f, Color.Rgb(0xC88858));
    }

    public static void Hydrant(MeshBuilder mesh, Dice dice)
    {
        mesh.Lathe([new(0.2f, 0), new(0.17f, 0.7f), new(0.23f, 0.72f), new(0, 0.95f)], 6, Color.Rgb(0xF04838));
        mesh.Cylinder(new(-0.3f, 0.5f, 0), new(0.3f, 0.5f, 0), 0.09f, 4, Color.Rgb(0xF04838));
    }

    public static void PosterBox(MeshBuilder mesh, Dice dice)
    {
        mesh.Block(Vector3.Zero, new(1.3f, 2.3f, 0.25f), Iron);
        // These boxes are 0.32 deep and the case 0.25, so each one passes through and shows 0.035
        // proud on both faces.
        mesh.Box(new(0, 1.6f, 0), new(1.1f, 1.1f, 0.32f), NeonTube(dice));
        mesh.Box(new(0, 0.75f, 0), new(1.1f, 0.5f, 0.32f), Finishes.Glow(0xFFF0D8));
    }

    /// <summary>A railway on piers across x, lit along its edge, with a train on it.</summary>
    public static void ElevatedLine(MeshBuilder mesh, float headroom)
    {
        const float LENGTH = 150;
        var concrete = Color.Rgb(0x8C86A8);
        mesh.Block(new(0, headroom, 0), new(LENGTH, 1.6f, 5), concrete);
        mesh.Box(new(0, headroom + 0.5f, 0), new(LENGTH, 0.25f, 5.2f), Finishes.Glow(0x2CE8FF));
        // The piers stand at 9.4, 29.4, 49.4 and 69.4 and are mirrored to the other side, which
        // leaves 17.8 clear around x = 0 for a road. Their heads widen over the last 2 units, so
        // headroom has to be more than 2.
        using (mesh.Mirrored())
        {
            for (float x = 9.4f; x < LENGTH / 2; x += 20)
                mesh.ExtrudeX([new(-0.8f, 0), new(0.8f, 0), new(0.8f, headroom - 2), new(2.2f, headroom),
                    new(-2.2f, headroom), new(-0.8f, headroom - 2)], x - 0.5f, x + 0.5f, concrete);
        }

        using (mesh.At(new(2, headroom + 1.6f, -0.8f)))
            Roadside.Train(mesh, 3, Color.Rgb(0xD8D8F0), Finishes.Glow(0xFFE8B0));
    }

    private static Surface NeonTube(Dice dice) => Finishes.Glow(dice.Pick<uint>(Neon));

    /// <summary>Four textured walls. The afterglow lies ahead, so each takes a tint by the way it faces.</summary>
    private static void Storeys(MeshBuilder mesh, Dice dice, int style, Vector3 foot, int baysAcross, int baysAlong, int storeys)
    {
        for (int side = 0; side < 4; side++)
        {
            // Even sides run across x and odd ones along z, and the other count gives the distance
            // from the centre. With 6 across and 4 along, side 0 is 15.6 wide at z = -5.2, and
            // side 1 is 10.4 wide at -7.8 before its turn.
            var (bays, depthBays) = side % 2 == 0 ? (baysAcross, baysAlong) : (baysAlong, baysAcross);
            // A random first cell makes the walls differ. The upper bounds keep the last cell
            // within the texture, so neither bays nor storeys may exceed FacadeTexture.CELLS.
            int column = dice.Count(0, FacadeTexture.CELLS - bays), row = dice.Count(0, FacadeTexture.CELLS - storeys);
            float x = bays * BAY / 2, y = storeys * STOREY, z = -depthBays * BAY / 2;
            using var turned = mesh.At(foot, new(0, 90 * side, 0));
            mesh.TexturedQuad(Surface.Rgb(side == 0 ? 0xBCBCDCu : 0xFFF0F0u, Finishes.FACADE),
                [new(-x, 0, z), new(-x, y, z), new(x, y, z), new(x, 0, z)],
                FacadeTexture.Uv(style, column, row), FacadeTexture.Uv(style, column + bays, row + storeys));
        }
    }

    private static Surface WindowLight(Dice dice) => Finishes.Glow(dice.Pick(0xFFCC80u, 0xFFB460u, 0x88D8F0u, 0xFF98B8u)).Shade(0.92f);

    /// <summary>Brightest under the ceiling, where the lamps are.</summary>
    private static void ShopWindow(MeshBuilder mesh, Vector3 foot, Vector3 normal, Surface light, int panes)
    {
        const float WIDTH = 4.3f, MULLION = 0.18f;
        // The panes reach from 0.5 to 2.7, so only their lower corners fall under 1 and are
        // darkened, and the colour fades upwards between the corners. This relies on the foot
        // being at ground level.
        using var dimmed = mesh.Tinted(vertex => vertex.Position.Y < 1 ? vertex.Color * new Color(0.72f, 0.5f, 0.62f) : vertex.Color);
        for (int i = 0; i < panes; i++)
        {
            // Centres the panes as a row on foot: two sit at 1.075 either side and are 1.97 wide,
            // with the mullion's 0.18 left between them.
            var along = Vector3.Cross(normal, Vector3.Up) * WIDTH * ((i + 0.5f) / panes - 0.5f);
            mesh.Panel(foot + along + normal * 0.06f + Vector3.Up * 1.6f, normal, WIDTH / panes - MULLION, 2.2f, light);
        }
    }

    private static void Shopfront(MeshBuilder mesh, Dice dice, float z)
    {
        // Drawn once, so that the panes and the light they throw on the pavement have the same
        // colour.
        var window = WindowLight(dice);
        ShopWindow(mesh, new(0, 0, z), -Vector3.Right, window, dice.Count(2, 3));
        mesh.Spot(new(-0.4f, 0.03f, z), new(3.4f, 3.6f), new Surface(window.Color.WithAlpha(0.3f), Finishes.HALO), 6);
        if (dice.Chance(0.5f))
            mesh.ExtrudeZ([new(0, 2.8f), new(0, 3.7f), new(-1.4f, 3), new(-1.4f, 2.8f)],
                z - 2.2f, z + 2.2f, dice.Tone(0xF05070, 0x30B8B0, 0xF8B040));
        else
            mesh.Box(new(-0.2f, 3.5f, z), new(0.4f, 0.7f, 3.6f), NeonTube(dice));
    }

    /// <summary>A neon sign that juts out from a wall, with a column of made-up letters.</summary>
    private static void BladeSign(MeshBuilder mesh, Dice dice, Vector3 foot, int letters)
    {
        const float PITCH = 1.35f;
        Surface border = NeonTube(dice), ink = border with { Color = Color.Lerp(border.Color, Color.White, 0.65f) };
        float height = letters * PITCH + 0.7f;
        mesh.Block(foot, new(1.9f, height, 0.3f), border);
        // Each face rolls its own letters, so the two sides differ. The layers stand at 0.15 for
        // the block, 0.2 for the dark panel and 0.26 for the ink, which keeps them from
        // coinciding.
        foreach (var facing in new[] { Vector3.Forward, -Vector3.Forward })
        {
            mesh.Panel(foot + new Vector3(0, height / 2, 0) + facing * 0.2f, facing, 1.55f, height - 0.35f, border.Shade(0.22f));
            for (int i = 0; i < letters; i++)
            {
                var centre = foot + Vector3.Up * (1 + i * PITCH) + facing * 0.26f;
                // A letter is one upright at the left, middle or right, a bar across the top, and
                // a second bar at the middle or the foot.
                mesh.Panel(centre + Vector3.Right * dice.Pick(-0.35f, 0, 0.35f), facing, 0.2f, 0.95f, ink);
                mesh.Panel(centre + Vector3.Up * 0.38f, facing, 0.9f, 0.2f, ink);
                mesh.Panel(centre - Vector3.Up * dice.Pick(0, 0.38f), facing, dice.Pick(0.6f, 0.9f), 0.2f, ink);
            }
        }
    }
}

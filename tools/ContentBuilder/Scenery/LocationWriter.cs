/*
 * Builds one location from its theme: two verges, a row of tiles for each side, an overpass, props
 * and an icon. Each piece is modelled in its own space, moved by a placement matrix, written as a
 * model with a JSON template beside it, and, if it is to be found by key, published to the
 * catalog. Tiles are written before the centre, whose template lists their keys, and the postcard
 * gathers verges and tiles before it is drawn as the icon. Left pieces are modelled like right
 * ones and mirrored afterwards, so their sun is mirrored beforehand.
 */
using System.Globalization;
using Laneweaver.ContentBuilder.Modelling;
using Laneweaver.ContentBuilder.Pipeline;

namespace Laneweaver.ContentBuilder.Scenery;

/// <summary>
/// Turns a theme into models, templates and catalog entries. The centre piece carries all that belongs to the location as a
/// whole (its light, its two bands of tiles, its props, its overpass), so replacing that one object changes the place.
/// </summary>
public sealed class LocationWriter(Theme theme, StepOutput output)
{
    /// <summary>
    /// Footprints are divided by this and both bands state it, so the two have to agree.
    /// </summary>
    private const float CELL_SIZE = 8;
    private const int TILES_PER_SIDE = 16;
    private const float FOLIAGE_DRAW_DISTANCE = 70;
    private const float PROP_DRAW_DISTANCE = 150;
    private const float ROTOR_SECONDS_PER_TURN = 8;
    private const string DETAIL_SETTING = "Data/Settings/TerrainDetail";

    /// <summary>The fog's depth and half a tile, since a tile is taken away by its middle.</summary>
    private const float TILES_BEHIND = 315;

    // An overpass stands where two tiles meet, since their ends are kept clear of buildings.
    private const float FIRST_OVERPASS = 10 * Plot.LENGTH - TILES_BEHIND;
    /// <summary>
    /// A whole number of tiles, so that later overpasses also stand where tiles meet.
    /// </summary>
    private const float OVERPASS_SPACING = 14 * Plot.LENGTH;

    /// <summary>
    /// Read on construction, so a missing or malformed atmosphere fails before anything is written.
    /// </summary>
    private readonly Daylight daylight = Daylight.Read(output, theme.Id);

    public void Write()
    {
        var postcard = new Postcard(daylight, theme.Id);
        WriteSide(postcard);
        WriteCenter(WriteTiles(1, postcard), WriteTiles(-1, postcard));
        foreach (var prop in theme.Props)
            WriteProp(prop);
        output.WriteAsset($"Scenery/{theme.Id}/Icon.png", postcard.Draw().ToPng());
    }

    private static object Renderer(float drawDistance = 0) => new { type = "MeshRenderer", drawDistance };

    private static MeshBuilder Moved(MeshBuilder mesh, Matrix4x4 placement)
    {
        var moved = new MeshBuilder();
        using (moved.Transformed(placement))
            moved.Add(mesh);
        return moved;
    }

    /// <summary>
    /// Takes two opposite corners through the tile's placement. Mirroring swaps near and far: if
    /// the tile's middle is at 100, an area from 10 to 20 becomes -90 to -80 on the right but 90 to
    /// 80 on the left, hence the Min and Max. The placement never flips z, so that needs no
    /// sorting.
    /// </summary>
    private static object PropSpawner(Area area, Matrix4x4 placement)
    {
        Vector3 first = Vector3.Transform(area.Corners(0)[0], placement), second = Vector3.Transform(area.Corners(0)[2], placement);
        return new
        {
            type = "ObjectRandomizer",
            sideLimits = new[] { MathF.Min(first.X, second.X), MathF.Max(first.X, second.X) },
            frontLimits = new[] { first.Z, second.Z },
            counts = new[] { 4, 7 },
            setting = DETAIL_SETTING,
        };
    }

    private string[] WriteTiles(int side, Postcard postcard) => [.. theme.Tiles.Select((furnish, index) =>
    {
        string name = (side > 0 ? "Right" : "Left") + index;
        // Each tile has its own seed, so adding one leaves the others as they were. Land draws
        // from the dice before the furnishing does, so a change in its number of draws alters what
        // follows.
        var dice = new Dice(theme.Id + name);
        var land = new Land(theme, dice);
        // The left tile is mirrored in x after its shadows are made, so the sun is mirrored here
        // for them to fall the right way in the end.
        var plot = new Plot(theme, dice, daylight.TowardsSun * new Vector3(side, 1, 1), land);
        furnish(plot);
        plot.Mesh.Add(land.Mesh);

        // The tile is centred on the origin first and then mirrored about its own middle; the
        // other order would push the left one aside.
        var placement =
            Matrix4x4.CreateTranslation(-Plot.VERGE - Plot.WIDTH / 2, 0, -Plot.LENGTH / 2) * Matrix4x4.CreateScale(side, 1, 1);
        var footprint = new { type = "ItemLimits", size = new[] { Plot.WIDTH / CELL_SIZE, Plot.LENGTH / CELL_SIZE } };
        WritePlot(name, plot, placement, [footprint, .. plot.PropAreas.Select(area => PropSpawner(area, placement))]);
        postcard.AddTile(plot, side, index);
        return Publish(name);
    })];

    /// <summary>The game turns the left piece round, so its model is turned the other way here and runs true in the end.</summary>
    private void WriteSide(Postcard postcard)
    {
        foreach (int side in new[] { 1, -1 })
        {
            string name = side > 0 ? "RightVerge" : "LeftVerge";
            var plot = new Plot(theme, new Dice(theme.Id + name), daylight.TowardsSun * new Vector3(side, 1, 1));
            theme.Verge(plot, isRightSide: side > 0);
            // On the left, a point at (3, 2) in x and z goes to (3, -2), and the game's half turn
            // makes it (-3, 2). The net effect is a mirroring in x alone, which is why the sun
            // above has its x flipped.
            WritePlot(name, plot, Matrix4x4.CreateTranslation(0, 0, -Plot.LENGTH / 2) * Matrix4x4.CreateScale(1, 1, side), []);
            postcard.AddVerge(plot.Finish(), side);
        }

        // The verges are named by resource path, not by key, so only the side as a whole is
        // published.
        var repeating =
            new { type = "RepeatingPiece", segment = PathOf("RightVerge"), turnedSegment = PathOf("LeftVerge"), spacing = Plot.LENGTH };
        output.WriteJsonAsset(PathOf("Side"), new { components = new[] { repeating } });
        Publish("Side");
    }

    /// <summary>
    /// Adds to the components it is given, so each caller has to pass a fresh list.
    /// </summary>
    private void WritePlot(string name, Plot plot, Matrix4x4 placement, List<object> components)
    {
        var root = new ModelNode(name, Moved(plot.Finish(), placement));
        var children = new List<object>();
        AddGrowth("Foliage", plot.Foliage, FOLIAGE_DRAW_DISTANCE);
        AddGrowth("Woods", plot.Woods.Finish(), drawDistance: 0);
        // Has to run before the rotors are added: until then the root's children are just the
        // growths, and ToArray fixes that list.
        components.Add(new { type = "Terrain", foliage = root.Children.Select(growth => growth.Path).ToArray() });
        components.Add(new { type = "TerrainSettingHandler", treeSetting = DETAIL_SETTING });

        foreach (var (hub, rotor) in plot.Rotors)
        {
            // Only the hub goes through the placement. Counting the children keeps names unique:
            // after both growths the first rotor is "Rotor2", and with neither it is "Rotor0".
            var node = root.Add("Rotor" + children.Count, Vector3.Transform(hub, placement), rotor);
            // One full turn, so each loop ends at the angle where it began.
            var spin = new { type = "TweenRotation", style = "Loop", to = new[] { 0, 0, -360 }, duration = ROTOR_SECONDS_PER_TURN };
            children.Add(new { name = node.Name, components = new[] { Renderer(), spin } });
        }

        output.WriteJsonAsset(PathOf(name), new { from = WriteModel(root), components = components.Prepend(Renderer()), children });

        void AddGrowth(string growthName, MeshBuilder growth, float drawDistance)
        {
            // An empty growth gets neither a node nor a child, and so is absent from the terrain's
            // foliage list.
            if (growth.Triangles.Count == 0)
                return;

            root.Add(growthName, default, Moved(growth, placement));
            children.Add(new { name = growthName, components = new[] { Renderer(drawDistance) } });
        }
    }

    /// <summary>
    /// Takes the catalog keys of the tiles, which must have been published by then.
    /// </summary>
    private void WriteCenter(string[] rightTiles, string[] leftTiles)
    {
        var overpass = new ModelNode("Overpass");
        theme.Overpass(overpass.Mesh, new Dice(theme.Id));
        var shadow = new PaintedShadows(daylight.TowardsSun, theme.ShadowColor);
        // Shadows are cast from the bare overpass and only then added to the same mesh, so they
        // cast none themselves. The ground below counts as level, at height 0.
        shadow.CastFromEachFace(overpass.Mesh.Triangles);
        shadow.AddTo(overpass.Mesh, (_, _) => 0, isOnRoad: x => MathF.Abs(x) < Theme.OVERPASS_SPAN);
        output.WriteJsonAsset(PathOf("Overpass"), new { from = WriteModel(overpass), components = new[] { Renderer() } });

        var repeating =
            new { type = "RepeatingPiece", segment = PathOf("Overpass"), spacing = OVERPASS_SPACING, span = Theme.OVERPASS_SPAN };
        output.WriteJsonAsset(PathOf("Center"), new
        {
            components = new object[]
            {
                new { type = "SceneLighting", atmosphere = daylight.ResourcePath },
                new { type = "SideObjectsManager" },
            },
            children = new[]
            {
                Band("Right", 1, rightTiles),
                Band("Left", -1, leftTiles),
                new { name = "Overpass", position = new[] { 0, 0, FIRST_OVERPASS }, components = new[] { repeating } },
            },
        });
        Publish("Center");

        // The bands differ only in name, direction and tiles. The offset starts them at the
        // verge's outer edge, where the land's first column lies.
        static object Band(string name, int direction, string[] tiles) => new
        {
            name,
            components = new[]
            {
                new
                {
                    type = "TilesRandomizer",
                    tiles,
                    direction,
                    cellSize = CELL_SIZE,
                    minPoolCount = TILES_PER_SIDE,
                    offset = Plot.VERGE,
                    behind = TILES_BEHIND,
                },
            },
        };
    }

    private void WriteProp(Prop prop)
    {
        // A prop is modelled at the origin and not mirrored, so it takes the sun as it is.
        var plot = new Plot(theme, new Dice(theme.Id + prop.Name), daylight.TowardsSun);
        plot.Put(prop.Model, 0, 0);
        // The weight is stored as text; the invariant culture keeps 0.5 from becoming "0,5" on
        // some machines.
        var weight = new { name = "weight", value = prop.Weight.ToString(CultureInfo.InvariantCulture) };
        output.WriteJsonAsset(PathOf(prop.Name), new
        {
            from = WriteModel(new ModelNode(prop.Name, plot.Finish(hasRoadBeside: false))),
            components = new[]
            {
                Renderer(PROP_DRAW_DISTANCE),
                new { type = "PrefabDescr", object_id_manual = KeyOf(prop.Name), strings = new[] { weight } },
            },
        });
        Publish(prop.Name, labels: theme.Id);
    }

    private string WriteModel(ModelNode root)
    {
        // The subfolder keeps the model's resource path apart from its template's, since both lose
        // their extension: "Models/Right0" against "Right0".
        string path = PathOf("Models/" + root.Name);
        output.WriteAsset(path + ".glb", GlbWriter.Write(root));
        return path;
    }

    /// <returns>The catalog key.</returns>
    private string Publish(string name, params string[] labels)
    {
        output.AddToCatalog(KeyOf(name), "SceneObject", PathOf(name), labels);
        return KeyOf(name);
    }

    private string PathOf(string name) => $"Scenery/{theme.Id}/{name}";

    /// <summary>
    /// Only the name is lowered, so "Right0" ends in ".right0" while its path keeps the capital.
    /// Names that differ only in case would share a key.
    /// </summary>
    private string KeyOf(string name) => $"{theme.Id}.{name.ToLowerInvariant()}";
}

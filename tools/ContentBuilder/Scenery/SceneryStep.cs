/*
 * Writes the facade texture and the shared road tile first, then finds the themes by reflection
 * and hands each one to its own LocationWriter. A new location therefore needs a concrete Theme
 * subclass in this assembly and no registration. RoadRepairs models the road tile, drawing its
 * random shapes from one Dice named "road".
 */
using Laneweaver.ContentBuilder.Modelling;
using Laneweaver.ContentBuilder.Pipeline;

namespace Laneweaver.ContentBuilder.Scenery;

/// <summary>Builds every location, and the road tile that they share.</summary>
public sealed class SceneryStep : ContentStep
{
    public override string[] Sources =>
        ["tools/ContentBuilder/Scenery", "tools/ContentBuilder/Modelling", "tools/ContentBuilder/Drawing", Daylight.FOLDER,
            "src/Engine/Maths/Noise.cs"];

    public override void Build(StepOutput output)
    {
        output.WriteAsset("Scenery/Facades.png", FacadeTexture.Draw().ToPng());
        output.WriteAsset("Scenery/RoadTile.glb", GlbWriter.Write(new ModelNode("RoadTile", RoadRepairs())));
        var themes = typeof(Theme).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Theme)));
        // Themes are built in parallel against one shared output, so none may count on another
        // being finished. Activator needs a public parameterless constructor.
        Parallel.ForEach(themes, type => new LocationWriter((Theme)Activator.CreateInstance(type)!, output).Write());
    }

    /// <summary>
    /// Patches and sealed cracks, which give the eye something on the asphalt to measure speed by. They fit three lanes.
    /// </summary>
    private static MeshBuilder RoadRepairs()
    {
        const float HEIGHT = 0.012f, CRACK_WIDTH = 0.07f;
        var mesh = new MeshBuilder();
        var dice = new Dice("road");
        var tar = new Surface(Color.Rgb(0x101018, 0.1f), Finishes.STAIN);
        mesh.Face(tar, new Area(0.9f, 2.9f, -40, -33).Corners(HEIGHT));
        mesh.Face(tar, new Area(-4.6f, -2.3f, 14, 25).Corners(HEIGHT));
        // Cracks start at z -60, -38, -16, 6 and 28. Each has six pieces of 0.8 to 2 m, so it runs
        // at most 12 m and ends before the next begins.
        for (float z = -60; z < 50; z += 22)
        {
            var from = new Vector3(dice.Spread(3.4f), HEIGHT, z);
            for (int bend = 0; bend < 6; bend++)
            {
                Vector3 to = from + new Vector3(dice.Spread(0.3f), 0, dice.Range(0.8f, 2)), across = Vector3.Right * CRACK_WIDTH;
                mesh.Face(tar with { Color = tar.Color.WithAlpha(0.2f) }, from, to, to + across, from + across);
                from = to;
            }
        }

        return mesh;
    }
}

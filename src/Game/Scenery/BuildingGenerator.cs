using Laneweaver.Framework.Geometry;

namespace Laneweaver.Game.Scenery;

/// <summary>A designer's aid that lays out a building's floors; a run does not use it.</summary>
[Registered]
public sealed class BuildingGenerator : Component
{
    public float floorHeight = 2.5f;
    public int floors = 5;
    public Vector2 size = Vector2.One;

    /// <summary>The four corners of every level, from the ground to the roof.</summary>
    public MeshData Generate()
    {
        var mesh = new MeshData();
        for (int level = 0; level <= floors; level++)
        {
            float y = floorHeight * level;
            mesh.vertList.AddRange(
                [new(-size.X, y, -size.Y), new(size.X, y, -size.Y), new(size.X, y, size.Y), new(-size.X, y, size.Y)]);
        }

        return mesh;
    }
}

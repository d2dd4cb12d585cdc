using Laneweaver.ContentBuilder.Modelling;

namespace Laneweaver.ContentBuilder.Vehicles.Parts;

/// <summary>A box in a vehicle's own axes.</summary>
internal readonly record struct Block(Vector3 Min, Vector3 Max)
{
    /// <summary>A box across the middle of the vehicle.</summary>
    public Block(float halfWidth, float bottom, float top, float rear, float front)
        : this(new Vector3(-halfWidth, bottom, rear), new Vector3(halfWidth, top, front))
    {
    }

    public Vector3 Centre => (Min + Max) / 2;
    public Vector3 Size => Max - Min;

    public static Block Around(MeshBuilder mesh)
    {
        var (min, max) = mesh.Bounds;
        return new Block(min, max);
    }

    public Block Joined(Block other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));
}

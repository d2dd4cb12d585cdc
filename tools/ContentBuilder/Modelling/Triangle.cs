namespace Laneweaver.ContentBuilder.Modelling;

/// <summary>Its corners run clockwise when seen from the front.</summary>
public readonly record struct Triangle(Vertex A, Vertex B, Vertex C, string Material)
{
    /// <summary>Points out of the front, and is twice the area long.</summary>
    public Vector3 AreaNormal => Vector3.Cross(B.Position - A.Position, C.Position - A.Position);

    public Vertex[] Corners => [A, B, C];

    public Triangle Reversed() => new(A, C, B, Material);

    public Triangle Map(Func<Vertex, Vertex> change) => new(change(A), change(B), change(C), Material);
}

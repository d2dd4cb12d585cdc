namespace Laneweaver.ContentBuilder.Modelling;

/// <summary>
/// A corner of a triangle. <paramref name="Bone"/> is an index into the skin's bones and matters only with a skin.
/// </summary>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Color Color, Vector2 Uv = default, int Bone = 0);

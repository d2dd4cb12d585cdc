namespace Laneweaver.Engine.Physics;

/// <summary>A solid contact during one physics step, as one of its two colliders saw it.</summary>
/// <param name="Own">The collider whose handlers are told.</param>
/// <param name="Other">What it touched.</param>
/// <param name="LocalPoint">The contact point in the space of <paramref name="Own"/>.</param>
/// <param name="Impulse">The push that <paramref name="Own"/> took, in newton seconds.</param>
public readonly record struct Collision(Collider Own, Collider Other, Vector3 LocalPoint, Vector3 Impulse)
{
    /// <summary>The contact point. It rides with the collider, so in slow motion it does not jump from step to step.</summary>
    public Vector3 Point => Own.Transform.TransformPoint(LocalPoint);
}

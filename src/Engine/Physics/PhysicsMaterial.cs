namespace Laneweaver.Engine.Physics;

/// <summary>How a surface rubs and bounces. Of two surfaces in contact, the higher value of each counts.</summary>
[Registered]
public sealed class PhysicsMaterial : Asset
{
    internal const float DEFAULT_FRICTION = 0.4f;

    public float friction = DEFAULT_FRICTION;

    /// <summary>The share of the closing speed that comes back, from 0 to 1.</summary>
    public float bounciness;
}

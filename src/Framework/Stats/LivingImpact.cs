namespace Laneweaver.Framework.Stats;

/// <summary>A change to something's hit points, and where it came from.</summary>
public struct LivingImpact(int hpDiff, EngineObject? offender, string impactType)
{
    public int hpDiff = hpDiff;
    public string impact = impactType;

    /// <summary>The item that struck.</summary>
    public EngineObject? ammo;

    /// <summary>The holder of the weapon.</summary>
    public EngineObject? offender = offender;

    public bool checkOnly;
    public bool ignoreProcessors;
}

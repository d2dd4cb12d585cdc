namespace Laneweaver.Engine.Physics;

/// <summary>
/// Hears of overlaps between a collider on its own object and another collider, when either of the two is a trigger. A collider
/// that is disabled, teleported or turned solid leaves without an exit.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other)
    {
    }

    void OnTriggerStay(Collider other)
    {
    }

    void OnTriggerExit(Collider other)
    {
    }
}

/// <summary>Hears, after each physics step, of the solid contacts of the colliders on its object or on its object's body.</summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collision collision)
    {
    }

    void OnCollisionStay(Collision collision)
    {
    }

    void OnCollisionExit(Collision collision)
    {
    }
}

internal enum ContactPhase { Enter, Stay, Exit }

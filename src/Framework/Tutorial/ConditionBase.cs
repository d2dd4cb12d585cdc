/*
 * A yes-or-no check that HowtoSO makes when its channel fires.
 */
namespace Laneweaver.Framework.Tutorial;

public abstract class ConditionBase : Asset
{
    public abstract bool IsMet { get; }
}

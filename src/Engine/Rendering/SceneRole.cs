namespace Laneweaver.Engine.Rendering;

/// <summary>A role that one component of a kind fills at a time: of those enabled, the one that was enabled last.</summary>
public abstract class SceneRole<T> : Component where T : SceneRole<T>
{
    private static readonly List<T> Candidates = [];

    private protected static T? Holder => Candidates.Count > 0 ? Candidates[^1] : null;

    protected internal override void OnEnable() => Candidates.Add((T)this);

    protected internal override void OnDisable() => Candidates.Remove((T)this);
}

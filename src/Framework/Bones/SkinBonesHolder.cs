using Laneweaver.Engine.Animation;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Framework.Bones;

/// <summary>Binds the skinned mesh beside it to bones found by name, so that the mesh can move to another skeleton.</summary>
[Registered]
public sealed class SkinBonesHolder : Component
{
    /// <summary>The bones' transform names, in the mesh's bone order.</summary>
    public string[] storedBones = [];

    public bool autoRestore;

    public IReadOnlyList<string> StoredBones => storedBones;

    /// <summary>The nearest transform, from this one upwards, that carries an animator; the topmost when none does.</summary>
    public static Transform GetAnimatorInParent(Transform transform) =>
        transform.SceneObject.GetInParent<Animator>()?.Transform ?? transform.Root;

    /// <summary>Visits a tree depth first, its root before the rest.</summary>
    public static void Foreach(Transform transform, Action<Transform> action)
    {
        action(transform);
        foreach (var child in transform.Children)
            Foreach(child, action);
    }

    public void SetBonesNames(string[] names) => storedBones = names;

    public void Restore()
    {
        var byName = new Dictionary<string, Transform>();
        Foreach(GetAnimatorInParent(Transform), node => byName.TryAdd(node.Name, node));
        Require<SkinnedMeshRenderer>().bones = Array.ConvertAll(storedBones, name =>
        {
            if (!byName.TryGetValue(name, out var bone))
                Log.Error("Transform for bone not found: " + name, this);
            return bone;
        });
    }

    protected override void OnParentChanged()
    {
        if (autoRestore)
            Restore();
    }
}

/*
 * Maps bone names to transforms and lets a part's holder share its bones with the nearest holder
 * above it. GetBone and SetBone work on one list, to which lent entries are appended, and
 * IsChildOf builds on GetBone. Reparenting and destruction both go through LeaveRoot, which takes
 * back what was lent before rootBH changes or is dropped.
 */
using Laneweaver.Framework.Annotations;

namespace Laneweaver.Framework.Bones;

/// <summary>A model's bones by logical name. A part attached under another holder lends that holder its bones.</summary>
[Registered]
public sealed class BonesHolder : Component
{
    private const string ROOT_BONE = "Root";

    public static readonly Vector3[] forwards = [new(0, 0, 1), new(-1, 0, 0)];

    public SkeletonForward forward;
    public List<BoneReference> bones = [];

    [StringList("data/skeletons")]
    public string skeletonType = "";

    private BonesHolder? rootBH;

    public enum SkeletonForward
    {
        x,
        y,
        z,
    }

    public string SkeletonType => skeletonType;

    /// <summary>The earliest of equally near bones wins.</summary>
    public static Transform? FindNearestBone(Vector3 pos, IEnumerable<Transform> bones) =>
        bones.MinBy(bone => Vector3.DistanceSquared(bone.Position, pos));

    /// <summary>Finds a bone by its transform's own name or by its logical name.</summary>
    public Transform? GetBone(string name)
    {
        // The first match in list order wins. A matching logical name whose transform is gone ends
        // the search with null.
        foreach (var reference in bones)
        {
            if (reference.bone.Live()?.Name == name || reference.boneName == name)
                return reference.bone.Live();
        }

        return null;
    }

    public void SetBone(string bone, Transform? transform)
    {
        if (bones.Find(reference => reference.boneName == bone) is { } found)
            found.bone = transform;
        else
            Log.Warning("Bone not found " + bone, this);
    }

    /// <summary>Whether the named bone is <paramref name="target"/> or one of its ancestors below the root bone.</summary>
    public bool IsChildOf(Transform target, string boneName)
    {
        var root = GetBone(ROOT_BONE) ?? throw new InvalidOperationException("Can't check bones without setting hierarchy root");
        var bone = GetBone(boneName);
        if (target == bone)
            return true;

        // The climb stops at the root without testing it, so naming the root bone gives true only
        // when the target is the root itself. An unknown bone name gives false.
        for (var node = target; node is not null && node != root; node = node.Parent)
        {
            if (node == bone)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Mirrors across the holder's world X: with the holder at X 2, a point at X 5 goes to 2 * 2 -
    /// 5 = -1. With another forward the point comes back unchanged.
    /// </summary>
    public Vector3 FindMirrorPos(Vector3 pos) => forward == SkeletonForward.x ? pos with { X = 2 * Transform.Position.X - pos.X } : pos;

    public Transform? FindMirrorBone(Transform source, IEnumerable<Transform> variants) =>
        FindNearestBone(FindMirrorPos(source.Position), variants);

    protected override void OnParentChanged()
    {
        LeaveRoot();
        // Starts at the parent, so that the search cannot find this holder itself.
        rootBH = Transform.Parent?.SceneObject.GetInParent<BonesHolder>();
        // Adds the same BoneReference objects, not copies, so SetBone on either holder shows in
        // both.
        rootBH?.bones.AddRange(bones);
    }

    protected override void OnDestroy() => LeaveRoot();

    private void LeaveRoot()
    {
        rootBH?.bones.RemoveAll(theirs => bones.Exists(ours => ours.bone == theirs.bone));
        rootBH = null;
    }

    public sealed class BoneReference
    {
        [StringList("data/bones")]
        public string boneName = "";

        public Transform? bone;
    }
}

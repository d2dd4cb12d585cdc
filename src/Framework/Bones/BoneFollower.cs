using Laneweaver.Framework.Annotations;

namespace Laneweaver.Framework.Bones;

/// <summary>Keeps its object on a named bone of the nearest <see cref="BonesHolder"/>.</summary>
[Registered]
public class BoneFollower : Component
{
    [StringList("data/bones")]
    public string bone = "";

    protected Transform? follow;

    // The poses at set-up, for followers that keep an offset from their bone.
    protected Matrix4x4 local = Matrix4x4.Identity;
    protected Vector3 localPos;
    protected Vector3 boneAtSourceBase;
    protected Matrix4x4 boneBasePosition = Matrix4x4.Identity;

    /// <summary>Sets up and follows once, without waiting for a frame.</summary>
    public void EditorSet()
    {
        OnFirstFrame();
        OnFrame();
    }

    protected override void OnFirstFrame()
    {
        if (SceneObject.GetInParent<BonesHolder>() is not { } holder)
            return;

        follow = holder.GetBone(bone);
        if (follow is null)
        {
            Log.Error("bone not found " + bone, SceneObject);
            Enabled = false;
            return;
        }

        localPos = follow.InverseTransformPoint(Transform.Position);
        boneAtSourceBase = Transform.InverseTransformPoint(follow.Position);
        boneBasePosition = holder.Transform.WorldToLocal * Transform.LocalToWorld;
    }

    protected override void OnFrame()
    {
        if (follow.Exists())
            Transform.SetPositionAndRotation(follow.Position, follow.Rotation);
    }
}

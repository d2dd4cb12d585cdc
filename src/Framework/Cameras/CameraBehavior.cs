using Laneweaver.Framework.Annotations;

namespace Laneweaver.Framework.Cameras;

/// <summary>One way of placing the rig's camera.</summary>
public abstract class CameraBehavior : Asset
{
    /// <summary>Identifies the behaviour in the stored choice and to whoever reacts to the current camera.</summary>
    public int type;

    public bool NormalMode = true;
    public bool ReplayMode = true;

    /// <summary>The bone of the followed object to aim at; empty for its root.</summary>
    [StringList("data/bones")]
    public string bone = "";

    public int Type => type;

    public abstract void UpdatePosition(CameraManager cm, Transform target, float deltaTime);

    /// <summary>Places the camera at once, as when this behaviour becomes the current one.</summary>
    public virtual void DefaultPosition(CameraManager cm, Transform target) => UpdatePosition(cm, target, 1);

    public virtual void Init(CameraManager cm)
    {
    }
}

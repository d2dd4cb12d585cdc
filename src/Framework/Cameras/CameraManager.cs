using Laneweaver.Engine.Input;
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.Storage;
using Laneweaver.Framework.Bones;

namespace Laneweaver.Framework.Cameras;

/// <summary>The camera rig: moves a shared camera after its own object, by whichever behaviour the player chose.</summary>
public sealed class CameraManager : Component
{
    private const string PREFERENCE = "camera";
    private const int DEFAULT_TYPE = 1;

    public CameraBehavior[] behaviors = [];

    /// <summary>The view's offset in degrees: x yaw, y pitch.</summary>
    public Vector2 currentViewDelta;

    public float currentViewDistanceMult = 1;
    public float timeToReturn;
    public Key SwitchKey = Key.C;
    public bool storeCurrentCamera = true;
    public Camera? sharedCamera;

    /// <summary>Where a trailing camera may go; without one it goes anywhere.</summary>
    public ICameraClearance? clearance;

    private readonly Dictionary<string, Transform> helpers = [];
    private int currentNormal;
    private int currentReplay;
    private bool isReplay;
    private SceneObject? targetInternal;
    private Transform? target;
    private Transform? targetBone;

    public static CameraManager? instance { get; private set; }

    public static List<CameraManager> instances { get; } = [];

    public Dictionary<string, object?> Context { get; } = [];

    public CameraBehavior CurrentCamera => behaviors[CurrentIndex];

    public Camera? SharedCamera => sharedCamera;

    public float CurrentViewDistanceMult => currentViewDistanceMult;

    public Quaternion BaseRotation => Quaternion.Euler(-currentViewDelta.Y, currentViewDelta.X, 0);

    /// <summary>Setting it places the camera at once.</summary>
    public Transform? Target
    {
        get => target;
        set
        {
            target = value;
            if (target.Exists() && sharedCamera.Exists())
                CurrentCamera.DefaultPosition(this, target);
        }
    }

    private ref int CurrentIndex => ref isReplay ? ref currentReplay : ref currentNormal;

    /// <summary>Steps to the next behaviour that the mode allows; with none, the current one stays.</summary>
    public void NextCamera()
    {
        for (int step = 1; step <= behaviors.Length; step++)
        {
            int index = (CurrentIndex + step) % behaviors.Length;
            if (IsUsable(behaviors[index]))
            {
                CurrentIndex = index;
                break;
            }
        }

        if (storeCurrentCamera)
            Preferences.SetInt(PREFERENCE, CurrentCamera.Type);
        UpdateCameraState();
    }

    public void SwitchMode(bool replay)
    {
        isReplay = replay;
        if (!IsUsable(CurrentCamera))
            NextCamera();
        UpdateCameraState();
    }

    public void SelectPlayerDefaultUnit() => UpdateCameraState();

    /// <summary>A single-player rig has nobody else to follow.</summary>
    public SceneObject? FindNextTarget(bool switchPlayer) => null;

    /// <summary>A transform in which a behaviour, being a shared asset, can keep a pose from frame to frame.</summary>
    public Transform GetHelper(string name)
    {
        if (helpers.TryGetValue(name, out var helper))
            return helper;

        helper = SceneObject.NewChild(name).Transform;
        helper.SetPositionAndRotation((target ?? Transform).Position, (target ?? Transform).Rotation);
        return helpers[name] = helper;
    }

    protected override void OnCreate()
    {
        instance = this;
        instances.Add(this);
        foreach (var behavior in behaviors)
            behavior.Init(this);

        if (storeCurrentCamera)
        {
            int storedType = Preferences.GetInt(PREFERENCE, DEFAULT_TYPE);
            CurrentIndex = Math.Max(0, Array.FindIndex(behaviors, behavior => behavior.Type == storedType));
        }

        UpdateCameraState();
    }

    protected override void OnFrameEnd()
    {
        if (sharedCamera.Exists() && target.Exists())
            CurrentCamera.UpdatePosition(this, targetBone.Live() ?? target, Time.Delta);
    }

    protected override void OnDestroy()
    {
        instance = null;
        instances.Remove(this);
    }

    private bool IsUsable(CameraBehavior behavior) => isReplay ? behavior.ReplayMode : behavior.NormalMode;

    private void UpdateCameraState()
    {
        targetInternal = SceneObject;
        Target = targetInternal.Transform;
        targetBone = string.IsNullOrEmpty(CurrentCamera.bone) ? null : targetInternal.GetInChildren<BonesHolder>()?.GetBone(CurrentCamera.bone);
    }
}

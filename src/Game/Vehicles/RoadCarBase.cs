using Laneweaver.Engine.Physics;
using Laneweaver.Game.Vehicles.Library;

namespace Laneweaver.Game.Vehicles;

/// <summary>A vehicle that the game moves by hand while it is alive, and hands over to the physics when it crashes.</summary>
public class RoadCarBase : Component
{
    private const float CRASH_LIFT_NEWTONS = 5;

    public int maxHP = 20;

    /// <summary>The visual wheels.</summary>
    public List<Transform> wheels = [];

    /// <summary>The visual wheels' radius in metres.</summary>
    public float radius = 0.33f;

    public SceneObject? shadow;
    public float shadowScale = 1;

    private readonly List<WheelCollider> wheelColliders = [];
    private readonly Dictionary<Transform, WheelInitData> wheelInstances = [];
    private Vector3 lastPos;
    private Vector3 lastVel;
    private float lastStep;

    public int CurrentHP { get; set; }

    /// <summary>The scale of the health bar, whatever <see cref="maxHP"/> holds.</summary>
    public int MaxHP => 20;

    public bool Alive => CurrentHP > 0;

    /// <summary>The real time before which touching traffic does not crash the player's car.</summary>
    public float SkipCollision { get; set; }

    protected RigidBody Body => field ??= Require<RigidBody>();

    private float ForwardSpeed => Vector3.Dot(Transform.Forward, lastVel);

    public virtual void Hit()
    {
        CurrentHP = 0;
        Crash();
    }

    public virtual void Init()
    {
        CurrentHP = maxHP;

        // The jump to wherever it is put next is no speed; a car that spawns into a wreck would be fired down the road.
        lastStep = 0;
        Body.IsKinematic = true;
        Body.Interpolate = false;
        shadow?.SetActive(true);
        foreach (var (wheel, record) in wheelInstances)
            record.Reset(wheel, Transform);
    }

    protected override void OnCreate()
    {
        Init();
        SceneObject.GetAllInChildren(wheelColliders);
    }

    protected override void OnFirstFrame() => lastPos = Transform.Position;

    protected virtual void Crash()
    {
        Body.IsKinematic = false;
        Body.Velocity = lastVel;
        Body.Interpolate = true;
        Body.AddForce(Vector3.Up * CRASH_LIFT_NEWTONS);

        BindWheelsToColliders();
        foreach (var collider in wheelColliders)
        {
            collider.RotationSpeed = ForwardSpeed / collider.Radius * MathUtil.RAD_TO_DEG;
            collider.BrakeTorque = collider.MotorTorque = 0;
        }

        shadow?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (Time.Delta == 0)
            return;

        if (Alive)
        {
            MeasureVelocity();
            SpinWheels();
            return;
        }

        foreach (var (wheel, record) in wheelInstances)
            record.Process(wheel, Transform);
    }

    /// <summary>The movement was made in the previous frame, so it is that frame's length that it is divided by.</summary>
    private void MeasureVelocity()
    {
        lastVel = lastStep > 0 ? (Transform.Position - lastPos) / lastStep : Vector3.Zero;
        lastPos = Transform.Position;
        lastStep = Time.Delta;
    }

    private void SpinWheels()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Right, Time.Delta * ForwardSpeed / radius);
        foreach (var wheel in wheels)
            wheel.LocalRotation *= turn;
    }

    private void BindWheelsToColliders()
    {
        foreach (var wheel in wheels)
        {
            if (!wheelInstances.ContainsKey(wheel) && wheel.SceneObject.Get<WheelCollider>() is null)
                wheelInstances[wheel] = WheelInitData.Record(wheel, Transform, wheelColliders.NearestTo(wheel));
        }
    }
}

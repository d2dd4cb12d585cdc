using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Input;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Road;
using Laneweaver.Game.Run;
using Laneweaver.Game.Vehicles.Library;

namespace Laneweaver.Game.Vehicles;

/// <summary>The player's car. Without a road, as in the garage, it reads no input and cruises at its base speed.</summary>
[Registered]
public class RunnerCarController : RoadCarBase, ICarEngine
{
    private const float MIN_SPEED_SHARE = 1 / 6f;
    private const float MIN_BRAKE_SHARE = 1 / 6f;
    private const float ONCOMING_REFILL_FACTOR = 2;
    private const float STEER_THRESHOLD = 0.5f;

    /// <summary>How fast the heading closes on the way the car is going: a tenth of the gap a frame at 60 frames a second.</summary>
    private const float YAW_RATE_PER_SECOND = 6.32f;
    private const float RESTART_GRACE_SECONDS = 0.1f;
    private const float CRUISING_RPM_SHARE = 0.6f;
    private const float MAX_RPM = 8000;

    public List<VisualEffect> nitroEffects = [];

    /// <summary>Energy spent per second of braking.</summary>
    public float brakeEnergyUsage = 10;

    public Transform? view;
    public InputAction? brakeInput;
    public InputAction? steerInput;
    public InputAction? actionInput;
    public AudioClip? nearMissSound;
    public AudioClip? brakeSound;
    public AudioSource? brakeSource;

    /// <summary>Degrees of roll per degree of yaw.</summary>
    public float rollMultiplier = 0.33f;

    public float maxRoll = 15;

    /// <summary>How much of the steering ramp is climbed per second.</summary>
    public float steerAcceleration = 2;

    private RunnerCarDescription description = null!;
    private float speed;
    private float energy;
    private float currentRotation;
    private float steerSinceDirection;
    private float steerSince;
    private bool brake;
    private bool wasBrake;
    private bool nitro;

    public static event Action? OnHit;

    /// <summary>The on-screen control areas that are enabled. Driving reads the input actions, not these.</summary>
    public static List<Hud.UIRunnerControl> Controls { get; } = [];

    /// <summary>The car created last; null once that car is destroyed.</summary>
    public static RunnerCarController? Instance { get => field.Live(); private set; }

    public Transform? View => view;

    public float MaxSpeedMult => RunnerGameplay.instance?.CurrentMaxSpeedMult ?? 1;

    public float TargetSpeed => description.SpeedBase * MaxSpeedMult;

    public float MinScoreSpeed => TargetSpeed / 2;

    /// <summary>The speed's factor on the score: nothing at half the target speed, 1 at the target, and its root beyond.</summary>
    public float SpeedScoring =>
        description.ScoreMult * (speed > TargetSpeed ? MathF.Sqrt(speed / TargetSpeed) : MathUtil.InverseLerp(MinScoreSpeed, TargetSpeed, speed));

    public float EnergyProgress => energy / description.EnergyMax;

    public float Speed => speed;

    public float ThrottleInput { get => Alive && !brake ? 1 : 0; set => throw new NotSupportedException(); }

    public float BrakeInput { get => Alive && brake ? 1 : 0; set => throw new NotSupportedException(); }

    public float HandbrakeInput { get => BrakeInput; set => throw new NotSupportedException(); }

    public int Gear { get => 1; set => throw new NotSupportedException(); }

    public float RPMRel => Alive ? speed * CRUISING_RPM_SHARE / TargetSpeed : 0;

    public float RPM => RPMRel * MAX_RPM;

    public void NearMiss() => AudioSource.PlayClipAtPoint(nearMissSound, Transform.Position, mixerGroup: brakeSource?.mixerGroup);

    public virtual void Restart()
    {
        speed = 0;
        energy = description.EnergyMax;
        Init();
        Body.Teleport(Vector3.Zero);
        foreach (var collider in SceneObject.GetAllInChildren<RunnerCarCollider>())
            collider.ResetState();
        SkipCollision = Time.RealSinceStart + RESTART_GRACE_SECONDS;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        steerInput?.set?.IsEnabled = true;

        if (brakeSource is { SceneObject.IsTemplate: true })
            brakeSource = brakeSource.SceneObject.Instantiate(Transform).Require<AudioSource>();
        brakeSource?.clip = brakeSound;

        description = Require<RunnerCarDescription>();
        energy = description.EnergyMax;
        maxHP = description.GetInt("hp_base", maxHP);
        shadow?.Transform.LocalScale = new Vector3(description.GetFloat("width", 0), 1, description.GetFloat("length", 0)) * shadowScale;
    }

    protected override void OnPhysicsStep()
    {
        if (!Alive)
            return;

        float target = TargetSpeed;
        speed += (brake ? -description.Braking : description.Acceleration) * Time.PHYSICS_STEP;
        if (speed > target && !nitro)
            speed = MathUtil.MoveTowards(speed, target, 2 * description.Acceleration * Time.PHYSICS_STEP);
        speed = MathF.Max(speed, target * MIN_SPEED_SHARE);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Alive)
            Drive(RoadDescription.instance.Live());

        wasBrake = brake;
        foreach (var flame in nitroEffects)
            flame.SetFloat("Emission", nitro ? 1 : 0);
    }

    protected override void Crash()
    {
        base.Crash();
        brakeSource?.Pause();
        OnHit?.Invoke();
    }

    protected override void OnDestroy() => steerInput?.set?.IsEnabled = false;

    private void Drive(RoadDescription? road)
    {
        float steer = road is null ? 0 : ReadInput();
        RestartRampOnNewDirection(steer);
        SpendOrRefillEnergy();
        GateBrake();
        SoundBrake();

        float sidewaysSpeed = description.Steering * steer * SteeringRamp();
        var heading = Turn(sidewaysSpeed);
        Transform.Position += (heading * Vector3.Forward * speed + Vector3.Right * sidewaysSpeed) * Time.Delta;
        Transform.Rotation = Quaternion.Euler(0, currentRotation, Math.Clamp(currentRotation * rollMultiplier, -maxRoll, maxRoll));
        if (road is not null)
            KeepOn(road);
    }

    private float ReadInput()
    {
        brake = brakeInput?.Value > 0;
        nitro = actionInput?.Value > 0;
        return steerInput?.Value ?? 0;
    }

    private void RestartRampOnNewDirection(float steer)
    {
        float direction = MathF.Abs(steer) > STEER_THRESHOLD ? MathF.Sign(steer) : 0;
        if (direction == steerSinceDirection)
            return;

        steerSinceDirection = direction;
        steerSince = Time.Now - Time.Delta;
    }

    /// <summary>Runs before the gate, so holding a refused brake still drains the reserve.</summary>
    private void SpendOrRefillEnergy()
    {
        if (brake && energy > 0)
            energy -= Time.Delta * brakeEnergyUsage;
        else if (!brake && energy < description.EnergyMax)
            energy += Time.Delta * description.EnergyRestoreSpeed * (RunnerGameplay.instance is { IsBonusScore: true } ? ONCOMING_REFILL_FACTOR : 1);
    }

    /// <summary>Lets a brake start only with a sixth of the reserve, so tapping cannot feather an empty tank.</summary>
    private void GateBrake()
    {
        bool tooLowToStart = !wasBrake && energy < description.EnergyMax * MIN_BRAKE_SHARE;
        if (energy <= 0 || tooLowToStart)
            brake = false;
    }

    private void SoundBrake()
    {
        if (brakeSource is null || brake == brakeSource.IsPlaying)
            return;

        if (brake)
            brakeSource.Play();
        else
            brakeSource.Pause();
    }

    /// <summary>
    /// The sharper a car steers, the more gently a fresh steer starts, so that a tap moves every car a little. The input was first
    /// seen this frame but held over all of it, so the ramp starts a frame back and is taken at the frame's middle.
    /// </summary>
    private float SteeringRamp()
    {
        float start = MathUtil.Clamp01((12 - description.Steering) * 0.1f);
        return MathUtil.Lerp(start, 1, (Time.Now - Time.Delta / 2 - steerSince) * steerAcceleration);
    }

    /// <summary>
    /// Closes on the heading at a rate per second, so that the path is the same at any frame rate. It gives the heading that
    /// the car held on average over the frame, which is what moves it.
    /// </summary>
    private Quaternion Turn(float sidewaysSpeed)
    {
        float target = MathF.Atan2(sidewaysSpeed, MathF.Max(speed, 1)) * MathUtil.RAD_TO_DEG;
        float gap = currentRotation - target;
        float halfway = target + gap * MathF.Exp(-YAW_RATE_PER_SECOND * Time.Delta / 2);
        currentRotation = target + gap * MathF.Exp(-YAW_RATE_PER_SECOND * Time.Delta);
        return Quaternion.Euler(0, halfway, 0);
    }

    private void KeepOn(RoadDescription road)
    {
        float edge = (road.Lanes - 0.5f) * road.LaneWidth / 2;
        Transform.Position = Transform.Position with { X = Math.Clamp(Transform.Position.X, -edge, edge) };
    }
}

using Laneweaver.Engine.Physics;
using Laneweaver.Framework.Bones;
using Laneweaver.Game.Vehicles;

namespace Laneweaver.Game.Traffic;

/// <summary>Any traffic vehicle. On its own it is a trailer: it follows its <see cref="Head"/> and shares that truck's fate.</summary>
[Registered]
public class TrafficBotCommon : RoadCarBase
{
    private const float SHADOW_HEIGHT = 0.05f;

    /// <summary>How often this template appears, relative to the others; 0 or less keeps it out of the traffic.</summary>
    public float spawnWeight = 1;

    /// <summary>X is the vehicle's rear and Y its front, in metres along its own forward axis.</summary>
    public Vector3 forwardLimits = new(-2.5f, 2.5f, 0);

    /// <summary>The name of the coupling bone on both truck and trailer.</summary>
    public string attachBone = "TrailMount";

    protected float lastSpeed;

    private List<Collider> triggers = [];
    private Transform? headAttachBone;
    private Transform? thisAttachBone;

    /// <summary>Every vehicle on the road, in the order they came.</summary>
    public static List<TrafficBotCommon> Bots { get; } = [];

    public TrafficBotCommon? Head { get; set; }

    public float SpawnWeight => spawnWeight;

    public Vector3 ForwardLimits => forwardLimits;

    public float LastSpeed => (Head ?? this).lastSpeed;

    /// <summary>A wreck that is hit again keeps the speed it has now, rather than going back to the one it crashed at.</summary>
    public override void Hit()
    {
        if (Alive)
            base.Hit();
        if (Head is { Alive: true })
            Head.Hit();
    }

    public override void Init()
    {
        base.Init();
        foreach (var collider in triggers)
            collider.IsTrigger = true;
    }

    public virtual void Despawn()
    {
        SceneObject.SetActive(false);
        Init();
    }

    /// <summary>Moves a trailer so that its coupling meets its truck's.</summary>
    public void UpdateByHead()
    {
        if (Head is null || !Alive)
            return;

        Transform.Rotation = Head.Transform.Rotation;
        headAttachBone ??= CouplingOf(Head);
        thisAttachBone ??= CouplingOf(this);
        Transform.Position += headAttachBone.Position - thisAttachBone.Position;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        triggers = SceneObject.GetAllInChildren<Collider>().FindAll(collider => collider.IsTrigger);

        if (shadow?.Transform is not { } blob)
            return;

        blob.LocalScale = new Vector3(blob.LocalScale.X * shadowScale, 1, (forwardLimits.Y - forwardLimits.X) * shadowScale);
        blob.LocalPosition = new Vector3(0, SHADOW_HEIGHT, (forwardLimits.Y + forwardLimits.X) / 2);
    }

    protected override void OnEnable()
    {
        Transform.Rotation = Quaternion.Identity;
        Bots.Add(this);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Head is { SceneObject.ActiveSelf: false })
            Despawn();
        else if (Head is { Alive: false } && Alive)
            Hit();
    }

    protected override void OnFrameEnd() => UpdateByHead();

    /// <summary>A wreck is solid all over, however it came to be one; on triggers it would sink through the road.</summary>
    protected override void Crash()
    {
        base.Crash();
        foreach (var collider in triggers)
            collider.IsTrigger = false;
    }

    protected override void OnDisable()
    {
        Bots.Remove(this);
        Head = null;
        headAttachBone = thisAttachBone = null;
    }

    private Transform CouplingOf(TrafficBotCommon vehicle) => vehicle.Get<BonesHolder>()?.GetBone(attachBone) ?? vehicle.Transform;
}

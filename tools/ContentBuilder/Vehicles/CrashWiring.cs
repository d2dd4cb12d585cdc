using Laneweaver.ContentBuilder.Vehicles.Parts;
using static Laneweaver.ContentBuilder.Vehicles.TemplateNode;

namespace Laneweaver.ContentBuilder.Vehicles;

/// <summary>
/// Gives a vehicle's template its body, crash boxes, sprung wheels and crash effects.
/// <para>
/// Flat boxes meeting squarely would only shunt each other along the road. So the hulls are rounded, and the player's nose is a
/// low wedge: it gets under what it hits and throws it up, and a hit on a corner spins both.
/// </para>
/// </summary>
internal sealed class CrashWiring(VehicleModel model, TemplateNode root)
{
    private const float ROUNDING = 0.28f;
    private const float LOW_CLEARANCE = 0.12f;
    private const float HIGH_CLEARANCE = 0.38f;
    private const float WEDGE_TOP = 0.58f;
    private const float WEDGE_LENGTH = 0.5f;

    /// <summary>Kilograms above which a vehicle is not lifted; wedging under it would only press the player into the road.</summary>
    private const float HEAVY_MASS = 3500;

    /// <summary>The centre of mass as a share of the height. Higher than in life, so that wrecks roll over.</summary>
    private const float BALANCE_HEIGHT_SHARE = 0.45f;

    /// <summary>Lower than in life, so that the quarter second before the end panel shows a tumble.</summary>
    private const float INERTIA_SCALE = 0.75f;

    /// <summary>Heavier than in life, so that a wheel goes on skidding after an impact for long enough to be seen.</summary>
    private const float WHEEL_MASS_SHARE = 0.12f;

    private const float SPARKS_PER_SECOND = 3600;

    private bool IsPlayer => model.Design is PlayerDesign;

    private bool IsHeavy => model.Design.Mass > HEAVY_MASS;

    public void Wire()
    {
        var bounds = model.Coachwork.Bounds;
        root.With("RigidBody", new
        {
            isKinematic = true,
            mass = model.Design.Mass,
            centerOfMass = Vector(bounds.Centre with { Y = bounds.Max.Y * BALANCE_HEIGHT_SHARE }),
            inertiaScale = INERTIA_SCALE,
            drag = 0.15f,
            angularDrag = 0.3f,
        });

        foreach (var (index, hull) in ShapeHulls(model.Coachwork.Hulls).Index())
            AddHull($"Hull{index}", hull);
        AddWheels();
        AddEffects();
        root[model.WreckShadow].Hidden();
        root.With("WreckShadow", new { blob = model.WreckShadow.Path });
        if (!IsHeavy)
            root.With("ImpactToss");
    }

    private IEnumerable<Block> ShapeHulls(List<Block> hulls)
    {
        float clearance = IsHeavy ? LOW_CLEARANCE : HIGH_CLEARANCE;
        if (!IsPlayer)
            return hulls.Select(hull => hull.Min.Y < WEDGE_TOP ? hull with { Min = hull.Min with { Y = clearance } } : hull);

        var main = hulls[0];
        var wedge = new Block(main.Min with { Y = LOW_CLEARANCE }, main.Max with { Y = WEDGE_TOP });
        float front = main.Max.Z - WEDGE_LENGTH;
        return [wedge, .. hulls.Select(hull => hull with { Max = hull.Max with { Z = MathF.Min(hull.Max.Z, front) } })];
    }

    private void AddHull(string name, Block hull) => root.Child(name)
        .With("BoxCollider", new
        {
            isTrigger = true,
            center = Vector(hull.Centre),
            size = Vector(hull.Size),
            rounding = ROUNDING,
            material = "Physics/Bodywork",
        })
        .With(IsPlayer ? "RunnerCarCollider" : "PileUp");

    private void AddWheels()
    {
        foreach (var (index, axle) in model.Coachwork.Axles.Index())
        {
            foreach (var (side, x) in axle.IsSingleWheel ? [("", 0)] : new[] { ("Left", -axle.WheelX), ("Right", axle.WheelX) })
            {
                root.Child($"Tyre{index}{side}")
                    .At(new Vector3(x, axle.Radius, axle.Z))
                    .With("WheelCollider", new { radius = axle.Radius, mass = model.Design.Mass * WHEEL_MASS_SHARE });
            }
        }
    }

    /// <summary>The end panel opens a quarter of a second of game time after the crash, so smoke has to come at once.</summary>
    private void AddEffects()
    {
        root.Child("Contact").Json["from"] = "Effects/Contact";
        root.With("ColliderDetector", new
        {
            effect = "/Contact",
            spawnRate = SPARKS_PER_SECOND,
            sound = "Audio/Car/Impact",
            mixerGroup = "Audio/Groups/Effects",
        });
        root.With("ArcadeCarTireEffects", new
        {
            tireWidth = model.Coachwork.Axles[0].Width,
            minSlip = 0.5f,
            maxSlip = 3,
            updateInterval = 0.005f,
            minIntensityTime = 0,
            maxIntensityTime = 0.02f,
            limitIntensityTime = 0.5f,
        });
    }
}

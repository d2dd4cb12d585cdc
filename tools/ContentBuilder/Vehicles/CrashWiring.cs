using Laneweaver.ContentBuilder.Vehicles.Parts;
using static Laneweaver.ContentBuilder.Vehicles.TemplateNode;

namespace Laneweaver.ContentBuilder.Vehicles;

/// <summary>
/// Gives a vehicle's template its body, crash boxes, sprung wheels and crash effects.
/// <para>
/// Flat boxes meeting squarely would only shunt each other along the road. So the main hull is rounded, and the player's sits lower
/// than the traffic's: it wedges under what it hits and throws it up, and a hit on a corner spins both.
/// </para>
/// </summary>
internal sealed class CrashWiring(VehicleModel model, TemplateNode root)
{
    private const float HULL_ROUNDING = 0.3f;
    private const float UPPER_ROUNDING = 0.15f;
    private const float PLAYER_CLEARANCE = 0.14f;
    private const float TRAFFIC_CLEARANCE = 0.3f;

    /// <summary>Kilograms above which a vehicle is not lifted; wedging under it would only press the player into the road.</summary>
    private const float HEAVY_MASS = 3500;

    /// <summary>The centre of mass as a share of the height. Higher than in life, so that wrecks roll over.</summary>
    private const float BALANCE_HEIGHT_SHARE = 0.45f;

    /// <summary>Heavier than in life, so that a wheel goes on skidding after an impact for long enough to be seen.</summary>
    private const float WHEEL_MASS_SHARE = 0.12f;

    private const float SPARKS_PER_SECOND = 2400;

    private bool IsPlayer => model.Design is PlayerDesign;

    public void Wire()
    {
        var bounds = model.Coachwork.Bounds;
        root.With("RigidBody", new
        {
            isKinematic = true,
            mass = model.Design.Mass,
            centerOfMass = Vector(bounds.Centre with { Y = bounds.Max.Y * BALANCE_HEIGHT_SHARE }),
            drag = 0.15f,
            angularDrag = 0.3f,
        });

        foreach (var (index, hull) in model.Coachwork.Hulls.Index())
            AddHull($"Hull{index}", index == 0 ? WithClearance(hull) : hull, index == 0 ? HULL_ROUNDING : UPPER_ROUNDING);
        AddWheels();
        AddEffects();
    }

    private Block WithClearance(Block hull) =>
        hull with { Min = hull.Min with { Y = IsPlayer || model.Design.Mass > HEAVY_MASS ? PLAYER_CLEARANCE : TRAFFIC_CLEARANCE } };

    private void AddHull(string name, Block hull, float rounding) => root.Child(name)
        .With("BoxCollider", new
        {
            isTrigger = true,
            center = Vector(hull.Centre),
            size = Vector(hull.Size),
            rounding,
            material = "Physics/Bodywork",
        })
        .With(IsPlayer ? "RunnerCarCollider" : "PileUp");

    private void AddWheels()
    {
        foreach (var (index, axle) in model.Coachwork.Axles.Index())
        {
            foreach (var (side, x) in axle.WheelX == 0 ? [("", 0)] : new[] { ("Left", -axle.WheelX), ("Right", axle.WheelX) })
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

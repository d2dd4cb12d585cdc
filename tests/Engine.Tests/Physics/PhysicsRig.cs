/*
 * Builds the ground, cars and balls of the physics tests, each car and ball with a Probe that
 * records its contacts. A car is a kinematic trigger that Probe moves every frame, until Crash
 * hands it to the physics at the same speed. Tests read the outcome from the Probe's events,
 * impulse and last collision.
 */
using Laneweaver.Engine.Physics;

namespace Laneweaver.Engine.Tests.Physics;

/// <summary>Boxes on a road, for the physics tests.</summary>
internal static class PhysicsRig
{
    public const float CAR_MASS = 1200;
    public const float CAR_LENGTH = 4;
    public const float WHEEL_RADIUS = 0.33f;

    public static BoxCollider Ground(float z = 0)
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0, 0, z);
        // The box is centred 2 m down and 4 m thick, so its surface is at y = 0.
        return ground.Add(new BoxCollider { Center = new Vector3(0, -2, 0), Size = new Vector3(200, 4, 2000) });
    }

    /// <summary>A kinematic car on four wheels that drives itself along z.</summary>
    public static Probe Car(Vector3 position, float speed = 0, bool isTrigger = true)
    {
        var car = new SceneObject("Car");
        car.Transform.Position = position;
        car.Add(new RigidBody { IsKinematic = true, Interpolate = true, Mass = CAR_MASS, CenterOfMass = new Vector3(0, 0.6f, 0) });
        car.Add(new BoxCollider { IsTrigger = isTrigger, Center = new Vector3(0, 0.7f, 0), Size = new Vector3(1.8f, 1, CAR_LENGTH) });
        // The order matters to tests that pick a wheel by index: the first is at x = -0.8, z =
        // -1.3. With the centre one radius up, the tyre touches the road when the car's origin is
        // on it.
        foreach (var (x, z) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
            car.NewChild("Wheel").Add(new WheelCollider { Center = new Vector3(x * 0.8f, WHEEL_RADIUS, z * 1.3f) });
        return car.Add(new Probe { Speed = speed });
    }

    public static Probe Ball(Vector3 position, float radius = 0.2f)
    {
        var ball = new SceneObject("Ball");
        ball.Transform.Position = position;
        ball.Add(new RigidBody { Mass = 5 });
        ball.Add(new SphereCollider { Radius = radius });
        return ball.Add<Probe>();
    }
}

/// <summary>Drives its body while that is kinematic, and records what it touches.</summary>
internal sealed class Probe : Component, ITriggerHandler, ICollisionHandler
{
    public float Speed { get; set; }

    public Action<Collider>? Entered { get; set; }

    public List<string> Events { get; } = [];

    public Vector3 Impulse { get; private set; }

    public Collision LastCollision { get; private set; }

    public RigidBody Body => Require<RigidBody>();

    public Vector3 Position => Transform.Position;

    public List<WheelCollider> Wheels => SceneObject.GetAllInChildren<WheelCollider>();

    /// <summary>
    /// Once the body is no longer kinematic OnFrame stops moving it, so the velocity has to carry
    /// on the same Speed. The wheels get the matching spin in degrees per second, about 5209 for 30
    /// m/s, so that they roll without slipping.
    /// </summary>
    public void Crash()
    {
        Body.IsKinematic = false;
        Body.Velocity = Vector3.Forward * Speed;
        Require<Collider>().IsTrigger = false;
        Wheels.ForEach(wheel => wheel.RotationSpeed = Speed / wheel.Radius * MathUtil.RAD_TO_DEG);
    }

    public void OnTriggerEnter(Collider other)
    {
        Record("enter");
        // Runs after the event is recorded and within the callback, so a Crash here takes effect
        // in the middle of the step.
        Entered?.Invoke(other);
    }

    public void OnTriggerStay(Collider other) => Record("stay");

    public void OnTriggerExit(Collider other) => Record("exit");

    public void OnCollisionEnter(Collision collision) => Record("hit", collision);

    public void OnCollisionStay(Collision collision) => Record("press", collision);

    public void OnCollisionExit(Collision collision) => Record("part");

    protected override void OnFrame()
    {
        if (Body.IsKinematic)
            Transform.Position += Vector3.Forward * (Speed * Time.Delta);
    }

    private void Record(string what, Collision collision)
    {
        Record(what);
        // The sum covers first hits and later presses alike; parting adds nothing and keeps the
        // last collision.
        Impulse += collision.Impulse;
        LastCollision = collision;
    }

    private void Record(string what)
    {
        // Repeats in a row collapse into one entry, so a long contact reads "enter stay exit" at
        // any frame rate, while a second touch is listed again.
        if (Events.LastOrDefault() != what)
            Events.Add(what);
    }
}

using Jitter2;
using Jitter2.Collision.Shapes;

namespace Laneweaver.Engine.Physics.Solving;

/// <summary>Knocks two boxes together in a world of their own, only so that the solver's code gets compiled.</summary>
internal static class Rehearsal
{
    private const int STEPS = 4;

    public static bool Run()
    {
        using var world = new World();
        foreach (float height in new[] { 0, 0.9f })
        {
            var body = world.CreateRigidBody();
            body.AddShape(new BoxShape(1));
            body.Position = Vector3.Up * height;
        }

        world.DynamicTree.RayCast(Vector3.Up * 2, -Vector3.Up, 2, null, null, out _, out _, out _);
        for (int i = 0; i < STEPS; i++)
            world.Step(Time.PHYSICS_STEP, multiThread: false);
        return true;
    }
}

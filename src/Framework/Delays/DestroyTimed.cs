/*
 * Starts a wait on the first frame and destroys the object when it ends; Do sets the delay before
 * attaching the component.
 */
namespace Laneweaver.Framework.Delays;

/// <summary>Destroys its object some real seconds after its first frame.</summary>
[Registered]
public sealed class DestroyTimed : Component
{
    public float timeOut = 1;

    public static void Do(SceneObject target, float timeOut) => target.Add(new DestroyTimed { timeOut = timeOut });

    protected override void OnFirstFrame() => DestroyLater().Forget();

    private async Task DestroyLater()
    {
        // The cast cuts off fractions: 0.0019 seconds waits 1 ms.
        await Wait.Milliseconds((int)(timeOut * 1000));
        // The object may have been destroyed during the wait.
        if (!IsDestroyed)
            SceneObject.Destroy();
    }
}

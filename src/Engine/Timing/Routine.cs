using System.Collections;

namespace Laneweaver.Engine.Timing;

/// <summary>
/// A frame-stepped routine. It yields a <see cref="Wait"/> result or any task to wait for that, and anything else to wait
/// one frame. Unlike a task it ends with its owner: when that is destroyed or its object is deactivated.
/// </summary>
public sealed class Routine
{
    private readonly Component owner;
    private readonly IEnumerator steps;
    private readonly int ownerActivation;
    private bool isStopped;

    internal Routine(Component owner, IEnumerator steps)
    {
        this.owner = owner;
        this.steps = steps;
        ownerActivation = owner.SceneObject.ActivationCount;
        Run().Forget();
    }

    public bool IsRunning =>
        !isStopped && owner.Exists() && owner.SceneObject.ActiveInHierarchy && owner.SceneObject.ActivationCount == ownerActivation;

    public void Stop() => isStopped = true;

    private async Task Run()
    {
        try
        {
            while (IsRunning && steps.MoveNext())
            {
                if (steps.Current is Task task)
                    await task;
                else
                    await (steps.Current as FrameWait? ?? Wait.NextFrame());
            }
        }
        finally
        {
            isStopped = true;
        }
    }
}

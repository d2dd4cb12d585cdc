using System.Collections;

namespace Laneweaver.Framework.Delays;

/// <summary>Runs a routine and keeps the last value that it yielded.</summary>
public sealed class CoroutineWithData
{
    private readonly IEnumerator target;

    public CoroutineWithData(Component owner, IEnumerator target)
    {
        this.target = target;
        Routine = owner.StartRoutine(Run());
    }

    public Routine Routine { get; }

    public object? result { get; private set; }

    private IEnumerator Run()
    {
        while (target.MoveNext())
            yield return result = target.Current;
    }
}

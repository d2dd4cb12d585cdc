namespace Laneweaver.Framework.Stats;

/// <summary>A value that several owners have a say in, each with one entry.</summary>
public abstract class ParamModifierBase<T>(T startValue)
{
    protected readonly Dictionary<EngineObject, T> modifiers = [];
    protected T _value = startValue;

    public T Value => _value;

    /// <summary>An owner that already has an entry keeps it.</summary>
    public void AddModifier(EngineObject owner, T value)
    {
        modifiers.TryAdd(owner, value);
        recalc();
    }

    public void RemoveModifier(EngineObject owner)
    {
        modifiers.Remove(owner);
        recalc();
    }

    protected abstract void recalc();
}

public sealed class SumParamModifier() : ParamModifierBase<int>(0)
{
    protected override void recalc() => _value = modifiers.Values.Sum();
}

public sealed class MultParamModifier() : ParamModifierBase<float>(1)
{
    protected override void recalc() => _value = modifiers.Values.Aggregate(1f, (product, factor) => product * factor);
}

public sealed class OrParamModifier() : ParamModifierBase<bool>(false)
{
    protected override void recalc() => _value = modifiers.ContainsValue(true);
}

/// <summary>Never below 0.</summary>
public sealed class MaxParamModifier() : ParamModifierBase<int>(0)
{
    protected override void recalc() => _value = modifiers.Values.Aggregate(0, Math.Max);
}

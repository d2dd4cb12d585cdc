using System.Diagnostics.CodeAnalysis;

namespace Laneweaver.Engine;

/// <summary>Anything the engine can destroy: scene objects, components and assets.</summary>
public abstract class EngineObject
{
    public virtual string Name { get; set; } = "";

    public bool IsDestroyed { get; private protected set; }

    public abstract void Destroy();

    public override string ToString() => $"{Name} ({GetType().Name})";
}

/// <summary>A reference outlives its object, so "is it there?" is asked with these rather than with a null test.</summary>
public static class EngineObjectExtensions
{
    public static bool Exists([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };

    /// <summary>The object, or null once it is destroyed; made for <c>?.</c> and <c>??</c>.</summary>
    public static T? Live<T>(this T? target) where T : EngineObject => target.Exists() ? target : null;
}

using System.Collections;

namespace Laneweaver.Engine.Scenes;

/// <summary>
/// A piece of behaviour or data on a scene object. Its public fields are its authored settings: templates copy them and data
/// files set them (see <see cref="AuthoredAttribute"/>). It is visited only for the steps that it overrides.
/// </summary>
public abstract class Component : EngineObject
{
    internal StepSlots Slots;

    private bool isCreated;
    private bool hasStarted;
    private bool isBeingDestroyed;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    [Authored]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (isCreated)
                Refresh();
        }
    } = true;

    /// <summary>True between the enable step and the disable step.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public T? Get<T>() where T : class => SceneObject.Get<T>();

    public T Require<T>() where T : class => SceneObject.Require<T>();

    /// <summary>Runs the routine up to its first wait at once.</summary>
    public Routine StartRoutine(IEnumerator steps) => new(this, steps);

    /// <summary>Removes this component, but not its object, at the end of the frame.</summary>
    public override void Destroy() => Destruction.Schedule(this);

    /// <summary>Runs once, when the object is first active in a loaded scene, even if this component is disabled.</summary>
    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Runs once, at the start of the frame after the first enabling, before any other step of this component.</summary>
    protected internal virtual void OnFirstFrame()
    {
    }

    /// <summary>Runs every <see cref="Time.PHYSICS_STEP"/> of scaled time, before the bodies move.</summary>
    protected internal virtual void OnPhysicsStep()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    protected internal virtual void OnFrameEnd()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Runs on a created component when its object, or any ancestor, gets another parent.</summary>
    protected internal virtual void OnParentChanged()
    {
    }

    /// <summary>Runs after the disable step, and only if the creation step ran.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Runs whichever of the creation, enable and disable steps the present state calls for.</summary>
    internal void Refresh()
    {
        if (IsDestroyed || isBeingDestroyed)
            return;

        if (!isCreated && SceneObject.ActiveInHierarchy)
        {
            isCreated = true;
            Guard.Run(this, static component => component.OnCreate());
        }

        SetRunning(Enabled && SceneObject.ActiveInHierarchy);
    }

    internal void RunFirstFrame()
    {
        hasStarted = true;
        Steps.FirstFrame.Remove(this);
        Steps.Join(this, hasStarted);
        OnFirstFrame();
    }

    internal void NotifyParentChanged()
    {
        if (isCreated && !IsDestroyed)
            Guard.Run(this, static component => component.OnParentChanged());
    }

    internal void BeginDestruction()
    {
        isBeingDestroyed = true;
        SetRunning(false);
    }

    internal void RunDestructionStep()
    {
        if (!isCreated)
            return;

        isCreated = false;
        Guard.Run(this, static component => component.OnDestroy());
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    private void SetRunning(bool isRunning)
    {
        if (isRunning == IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = isRunning;
        if (isRunning)
        {
            Steps.Join(this, hasStarted);
            Guard.Run(this, static component => component.OnEnable());
        }
        else
        {
            Steps.Leave(this);
            Guard.Run(this, static component => component.OnDisable());
        }
    }
}

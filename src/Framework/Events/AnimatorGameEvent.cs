/*
 * Writes one animator parameter when triggered, with the setter chosen by the configured type. The
 * animator comes from the model holder on the context's source or, without a holder, from the
 * source itself. Without a context, a source or an animator, the trigger does nothing.
 */
using Laneweaver.Engine.Animation;

namespace Laneweaver.Framework.Events;

/// <summary>A component whose visible model is another object.</summary>
public interface IModelHolder
{
    SceneObject? View { get; }

    Animator? Animator { get; }
}

/// <summary>Sets a parameter on the animator of the event's source.</summary>
[Registered]
public sealed class AnimatorGameEvent : GameEvent
{
    public string param = "";
    public int value;
    public AnimatorParameterType type = AnimatorParameterType.Int;

    public override void Trigger(GameEventContext? context = null)
    {
        if (AnimatorOf(context?.source.Live()).Live() is not { } animator)
            return;

        switch (type)
        {
            case AnimatorParameterType.Float:
                animator.SetFloat(param, value);
                break;
            case AnimatorParameterType.Int:
                animator.SetInteger(param, value);
                break;
            case AnimatorParameterType.Bool:
                // A value of 1 sets true; 0 and -1 set false.
                animator.SetBool(param, value > 0);
                break;
            case AnimatorParameterType.Trigger:
                animator.SetTrigger(param);
                break;
        }
    }

    /// <summary>
    /// A holder decides even when its Animator is null: the source's own animator is not tried
    /// then.
    /// </summary>
    private static Animator? AnimatorOf(SceneObject? source) =>
        source?.Get<IModelHolder>() is { } holder ? holder.Animator : source?.Get<Animator>();
}

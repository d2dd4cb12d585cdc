namespace Laneweaver.Engine.Animation;

/// <summary>A motion, and the condition under which an <see cref="Animator"/> changes to it.</summary>
public sealed class AnimatorState
{
    public List<AnimationTrack> tracks = [];

    /// <summary>The state is entered when this parameter has the value <see cref="equals"/>; empty for never.</summary>
    public string when = "";

    /// <summary>True and a set trigger are 1, false is 0.</summary>
    public float equals = 1;

    internal void Sample(float time)
    {
        foreach (var track in tracks)
            track.Sample(time);
    }
}

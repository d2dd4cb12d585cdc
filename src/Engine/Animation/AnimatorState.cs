namespace Laneweaver.Engine.Animation;

/// <summary>A motion, and the condition under which an <see cref="Animator"/> changes to it.</summary>
public sealed class AnimatorState
{
    public List<AnimationTrack> tracks = [];

    /// <summary>Whether it starts over after its last key rather than holding it.</summary>
    public bool loops;

    /// <summary>A parameter whose value is taken as the time, so that it poses the tracks directly; empty to play them.</summary>
    public string timeParameter = "";

    /// <summary>The state is entered when this parameter has the value <see cref="equals"/>; empty for never.</summary>
    public string when = "";

    /// <summary>True and a set trigger are 1, false is 0.</summary>
    public float equals = 1;

    internal void Sample(float time)
    {
        float length = 0;
        foreach (var track in tracks)
            length = MathF.Max(length, track.curve.EndTime);
        foreach (var track in tracks)
            track.Sample(loops && length > 0 ? MathUtil.Repeat(time, length) : time);
    }
}

namespace Laneweaver.Engine.Audio.Mixing;

/// <summary>How one sound should be playing now: all that crosses from the main thread to the mixer's.</summary>
/// <param name="StartSeconds">Where in the clip to begin, if the mixer has not met this id before.</param>
/// <param name="Gains">Left and right.</param>
internal readonly record struct VoiceState(
    long Id, AudioClip Clip, double StartSeconds, Vector2 Gains, float Pitch, bool Loops, bool IsPaused);

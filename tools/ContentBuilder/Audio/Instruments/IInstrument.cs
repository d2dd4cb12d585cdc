namespace Laneweaver.ContentBuilder.Audio.Instruments;

public interface IInstrument
{
    /// <summary>One note, held for that long, with whatever rings on after it. The same note always gives the same sound.</summary>
    Vector2[] Play(int key, float seconds);
}

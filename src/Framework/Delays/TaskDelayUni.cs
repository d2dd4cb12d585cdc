namespace Laneweaver.Framework.Delays;

public static class TaskDelayUni
{
    /// <summary>Real time, to the nearest millisecond; a pause does not hold it.</summary>
    public static Task Delay(float seconds) => Wait.Milliseconds(MathUtil.RoundToInt(seconds * 1000));

    /// <summary>Game time, checked once a frame; a pause holds it.</summary>
    public static async Task DelayWebGL(float seconds)
    {
        float end = Time.Now + seconds;
        while (Time.Now < end)
            await Wait.NextFrame();
    }
}

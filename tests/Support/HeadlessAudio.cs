using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Audio.Mixing;

namespace Laneweaver.Support;

public static class HeadlessAudio
{
    private const int SAMPLES_PER_FRAME = SoftwareMixer.SAMPLE_RATE / 60;

    /// <summary>Steps the application and gives what the speakers would have played; x is left and y right.</summary>
    public static Vector2[] Record(this HeadlessApp app, double seconds)
    {
        var mixer = AudioSystem.Output ??= new SoftwareMixer();
        var recording = new Vector2[(int)Math.Round(seconds / HeadlessApp.FRAME_SECONDS) * SAMPLES_PER_FRAME];
        for (int start = 0; start < recording.Length; start += SAMPLES_PER_FRAME)
        {
            app.Step();
            mixer.Render(recording.AsSpan(start, SAMPLES_PER_FRAME));
        }

        return recording;
    }

    /// <summary>A sine wave that loops without a seam when it holds a whole number of cycles.</summary>
    public static AudioClip Tone(float seconds = 1, float hertz = 200, float amplitude = 0.5f)
    {
        const int RATE = 44_100;
        var samples = Enumerable.Range(0, (int)(seconds * RATE)).Select(i => amplitude * (float)Math.Sin(Math.Tau * hertz * i / RATE));
        return AudioClip.FromSamples([.. samples], channels: 1, RATE);
    }

    /// <summary>A WAV file of the default <see cref="Tone"/>.</summary>
    public static byte[] ToneFile(float seconds)
    {
        const int RATE = 8000;
        short[] samples = [.. Enumerable.Range(0, (int)(seconds * RATE)).Select(i => (short)(16384 * Math.Sin(Math.Tau * 200 * i / RATE)))];
        int[] format = [16, 1 | 1 << 16, RATE, RATE * 2, 2 | 16 << 16];
        byte[] data = [.. samples.SelectMany(BitConverter.GetBytes)];
        return
        [
            .. "RIFF"u8, .. BitConverter.GetBytes(36 + data.Length), .. "WAVEfmt "u8, .. format.SelectMany(BitConverter.GetBytes),
            .. "data"u8, .. BitConverter.GetBytes(data.Length), .. data,
        ];
    }

    public static Vector2 Peaks(this Vector2[] recording) => recording.Select(Vector2.Abs).Aggregate(Vector2.Max);

    public static float Peak(this Vector2[] recording) => MathF.Max(recording.Peaks().X, recording.Peaks().Y);

    /// <summary>The frequency of a pure tone, from its rising zero crossings.</summary>
    public static float Hertz(this Vector2[] recording) =>
        recording.Zip(recording.Skip(1)).Count(pair => pair.First.X < 0 && pair.Second.X >= 0)
        * (float)SoftwareMixer.SAMPLE_RATE / recording.Length;

    /// <summary>The largest jump between neighbouring samples, which is what a click is.</summary>
    public static float LargestStep(this Vector2[] recording) =>
        recording.Zip(recording.Skip(1)).Max(pair => MathF.Abs(pair.Second.X - pair.First.X));
}

using Laneweaver.Engine.Localization;

namespace Laneweaver.Game.Vehicles.Library;

public static class RaceCommon
{
    private const int METRES_PER_KM = 1000;
    private const int MAX_DISTANCE_LENGTH = 16;

    /// <summary>"999m", then "1km" and "12.34km": the last digit of the metres is cut, not rounded.</summary>
    public static string Meterize(int distance) => new(Meterize(distance, stackalloc char[MAX_DISTANCE_LENGTH]));

    /// <summary>The same without allocating: gives the part of the buffer that it wrote.</summary>
    public static ReadOnlySpan<char> Meterize(int distance, Span<char> buffer)
    {
        int digits;
        if (distance < METRES_PER_KM)
            distance.TryFormat(buffer, out digits, provider: Locales.Culture);
        else
            (distance / 10 / 100f).TryFormat(buffer, out digits, provider: Locales.Culture);

        string unit = distance < METRES_PER_KM ? "m" : "km";
        unit.CopyTo(buffer[digits..]);
        return buffer[..(digits + unit.Length)];
    }

    /// <summary>A lap time such as "1:01.06", its fraction cut after <paramref name="msDigits"/> digits.</summary>
    public static string TimeFormat(float time, int msDigits)
    {
        float length = MathF.Abs(time);
        int seconds = MathUtil.FloorToInt(length);
        int fraction = MathUtil.FloorToInt(MathF.Pow(10, msDigits) * (length - seconds));
        return $"{(time < 0 ? "-" : "")}{seconds / 60}:{seconds % 60:00}.{fraction.ToString().PadLeft(msDigits, '0')}";
    }
}

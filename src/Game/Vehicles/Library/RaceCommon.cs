namespace Laneweaver.Game.Vehicles.Library;

public static class RaceCommon
{
    private const int METRES_PER_KM = 1000;

    /// <summary>"999m", then "1km" and "12.34km": the last digit of the metres is cut, not rounded.</summary>
    public static string Meterize(int distance) => distance < METRES_PER_KM ? $"{distance}m" : $"{distance / 10 / 100f}km";

    /// <summary>A lap time such as "1:01.06", its fraction cut after <paramref name="msDigits"/> digits.</summary>
    public static string TimeFormat(float time, int msDigits)
    {
        float length = MathF.Abs(time);
        int seconds = MathUtil.FloorToInt(length);
        int fraction = MathUtil.FloorToInt(MathF.Pow(10, msDigits) * (length - seconds));
        return $"{(time < 0 ? "-" : "")}{seconds / 60}:{seconds % 60:00}.{fraction.ToString().PadLeft(msDigits, '0')}";
    }
}

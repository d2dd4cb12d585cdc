namespace Laneweaver.Engine.Rendering;

public enum QualityLevel
{
    /// <summary>A shorter view, plainer ground and no shadows but those under the vehicles.</summary>
    Low,

    Medium,

    /// <summary>Smooth edges and cast shadows.</summary>
    High,
}

public static class Quality
{
    public static QualityLevel Level { get; private set; } = QualityLevel.Medium;

    /// <summary>An index beyond the ends gives the level at that end.</summary>
    public static void SetLevel(int index) => Level = (QualityLevel)Math.Clamp(index, (int)QualityLevel.Low, (int)QualityLevel.High);
}

/*
 * Stores each frame's rounded rate in a ring of 30 samples and shows the mean of the whole ring.
 * The labels are built once in OnCreate, so that OnFrame looks one up instead of building a string
 * each frame.
 */
using Laneweaver.Engine.UI;

namespace Laneweaver.Framework.Debugging;

/// <summary>Shows the frames per second, averaged over the last 30 frames.</summary>
public sealed class FrameCounter : Component
{
    private const int _cacheNumbersAmount = 300;
    private const int _averageFromAmount = 30;

    private static readonly string Overflow = $"> {_cacheNumbersAmount}";

    public Text Text = null!;

    private readonly int[] _frameRateSamples = new int[_averageFromAmount];
    private Dictionary<int, string> CachedNumberStrings = [];
    private int _averageCounter;
    private int _currentAveraged;

    /// <summary>
    /// Covers 0 to 299; the switch in OnFrame catches values outside that range before the lookup.
    /// </summary>
    protected override void OnCreate() =>
        CachedNumberStrings = Enumerable.Range(0, _cacheNumbersAmount).ToDictionary(number => number, number => $"{number}");

    protected override void OnFrame()
    {
        _frameRateSamples[_averageCounter] = MathUtil.RoundToInt(1 / Time.SmoothDelta);
        _averageCounter = (_averageCounter + 1) % _averageFromAmount;

        // Slots not yet written count as 0, so the figure climbs at first: after 10 frames at 60
        // it is 600 / 30 = 20.
        float sum = 0;
        foreach (int sample in _frameRateSamples)
            sum += sample;
        _currentAveraged = MathUtil.RoundToInt(sum / _averageFromAmount);

        Text.Value = _currentAveraged switch
        {
            < 0 => "< 0",
            >= _cacheNumbersAmount => Overflow,
            _ => CachedNumberStrings[_currentAveraged],
        };
    }
}

/*
 * Reduces samples to percentiles and prints named figures in a culture-independent format.
 */
namespace Laneweaver.Bench;

internal static class Figures
{
    public static void Print(string name, double value) => Console.WriteLine(FormattableString.Invariant($"{name} {value:0.###}"));

    public static double Median(this IEnumerable<double> samples) => samples.Percentile(50);

    public static double Percentile(this IEnumerable<double> samples, int percent)
    {
        var sorted = samples.Order().ToList();
        // The rank rounds down: four samples give index 3 * 50 / 100 = 1. An empty sequence
        // throws.
        return sorted[(sorted.Count - 1) * percent / 100];
    }
}

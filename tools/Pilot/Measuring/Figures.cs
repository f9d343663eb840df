namespace Pilot.Measuring;

/// <summary>Sums samples up, and prints the benchmark's lines.</summary>
internal static class Figures
{
    public const double Kilobyte = 1024;
    public const double Megabyte = 1024 * 1024;

    public static void Print(string name, double value) => Console.WriteLine($"{name}: {value:0.###}");

    public static double Median(this IEnumerable<double> samples) => samples.Percentile(50);

    /// <summary>The least sample that so many in a hundred do not exceed.</summary>
    public static double Percentile(this IEnumerable<double> samples, int percent)
    {
        var sorted = samples.Order().ToList();
        return sorted[(int)Math.Ceiling(sorted.Count * percent / 100.0) - 1];
    }
}

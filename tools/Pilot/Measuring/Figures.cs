namespace Pilot.Measuring;

/// <summary>Sums samples up, and prints the benchmark's lines.</summary>
public static class Figures
{
    public const double Kilobyte = 1024;
    public const double Megabyte = 1024 * 1024;

    public static void Print(string name, double value) => Console.WriteLine($"{name}: {value:0.###}");

    /// <summary>The middle sample, or the mean of the middle two where their count is even.</summary>
    public static double Median(this IEnumerable<double> samples)
    {
        var sorted = samples.Order().ToList();
        var middle = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }

    /// <summary>The least sample that so many in a hundred do not exceed.</summary>
    public static double Percentile(this IEnumerable<double> samples, int percent)
    {
        var sorted = samples.Order().ToList();
        return sorted[(int)Math.Ceiling(sorted.Count * percent / 100.0) - 1];
    }
}

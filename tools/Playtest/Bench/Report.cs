using System.Globalization;

namespace Formicary.Playtest;

/// <summary>
/// Prints each figure of the benchmark on a line of its own: its name, the figure, its target, whether the target was met, and
/// the machine's load when it was taken, since other work on the machine moves every figure.
/// </summary>
internal static class Report
{
    /// <summary>A figure that must stay at its target or below it.</summary>
    public static void Line(string name, double figure, double target) =>
        Print(string.Create(CultureInfo.InvariantCulture, $"{name} {figure:0.##} target {target:0.##} {Verdict(figure, target)}"));

    /// <summary>A figure judged as a multiple of the bare loop's, taken in turns with it.</summary>
    /// <param name="ratios">The figure against the bare loop in each turn.</param>
    /// <param name="milliseconds">The figure itself, the median of the turns.</param>
    public static void Ratio(string name, IReadOnlyList<double> ratios, double target, double milliseconds)
    {
        var ratio = Median(ratios);
        var each = string.Join(' ', ratios.Select(one => one.ToString("0.00", CultureInfo.InvariantCulture)));
        Print(string.Create(
            CultureInfo.InvariantCulture,
            $"{name} {ratio:0.00}x target {target:0.##}x {Verdict(ratio, target)} ({milliseconds:0.##} ms; turn by turn {each})"));
    }

    /// <summary>A figure that others are judged against, and that has no target of its own.</summary>
    public static void Reference(string name, double figure) =>
        Print(string.Create(CultureInfo.InvariantCulture, $"{name} {figure:0.##}"));

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;
    }

    /// <summary>The machine's load over the last minute: how many threads ran or waited to, on average.</summary>
    private static string Load() => File.Exists("/proc/loadavg") ? $"load {File.ReadAllText("/proc/loadavg").Split(' ')[0]}" : "";

    private static string Verdict(double figure, double target) => figure <= target ? "met" : "missed";

    private static void Print(string line) => Console.WriteLine($"{line} {Load()}".TrimEnd());
}

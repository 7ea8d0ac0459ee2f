using System.Globalization;

namespace Roadhold.RenderBench;

/// <summary>How the benches print a figure measured once a round.</summary>
public static class RoundFigures
{
    /// <summary>The least, the median and the most of the rounds' values.</summary>
    public static string Spread(List<double> values)
    {
        var sorted = new List<double>(values);
        sorted.Sort();
        return string.Create(CultureInfo.InvariantCulture, $"{sorted[0],6:F2} {sorted[sorted.Count / 2],6:F2} {sorted[^1],6:F2}");
    }
}

namespace Roadhold.Game.Tests.Waves;

/// <summary>Checks of observed frequencies against their expected chances.</summary>
internal static class Sigma
{
    /// <summary>Asserts that <paramref name="count"/> of <paramref name="n"/> draws is within four standard deviations of chance <paramref name="p"/>.</summary>
    public static void Within4(double p, int count, int n, string what = "")
    {
        var sd = Math.Sqrt(p * (1 - p) / n);
        var observed = (double)count / n;
        Assert.True(Math.Abs(observed - p) <= 4 * sd, $"{what}: {observed:F4} drawn against {p:F4} expected (4 sigma {4 * sd:F4})");
    }
}

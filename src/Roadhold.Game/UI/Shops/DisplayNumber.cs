using System.Globalization;

namespace Roadhold.Game.UI.Shops;

/// <summary>
/// How the shops write their figures: halves round away from zero (2.5 shows "3", 0.125 shows "0.13"), and the
/// text is the same in every locale. A float goes through its shortest decimal form first, so a table value of
/// 1.005 counts as a half and not as the binary fraction just under it.
/// </summary>
public static class DisplayNumber
{
    public static string whole(float value) => rounded(value, 0).ToString("F0", CultureInfo.InvariantCulture);

    public static string twoDecimals(float value) => rounded(value, 2).ToString("F2", CultureInfo.InvariantCulture);

    public static string whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A table value times <paramref name="factor"/> to the power <paramref name="level"/>, written whole. The product
    /// is formed in decimal, where a factor of 1.05 is exact: in single precision 110 x 1.05 comes out just under
    /// 115.5 and would show 115. Past decimal's range the figure stops at its largest value.
    /// </summary>
    public static string wholeScaled(int value, float factor, int level)
    {
        // Seven significant digits: 1.05f reads back as 1.05.
        var exact = (decimal)factor;
        decimal product;
        try
        {
            product = level >= 0 ? value * power(exact, level) : value / power(exact, -(long)level);
        }
        catch (OverflowException)
        {
            // The growth factors are above 1: a raised level overflows upward, a lowered one shrinks to nothing.
            product = level < 0 || value == 0 ? 0m : value < 0 ? decimal.MinValue : decimal.MaxValue;
        }

        return Math.Round(product, 0, MidpointRounding.AwayFromZero).ToString("F0", CultureInfo.InvariantCulture);
    }

    // By squaring, so a level read from a hand-edited store costs a few dozen steps at most.
    private static decimal power(decimal factor, long exponent)
    {
        var result = 1m;
        var square = factor;
        while (exponent > 0)
        {
            if ((exponent & 1) != 0)
            {
                result *= square;
            }

            exponent >>= 1;
            if (exponent > 0)
            {
                square *= square;
            }
        }

        return result;
    }

    private static decimal rounded(float value, int decimals)
    {
        if (float.IsNaN(value))
        {
            return 0m;
        }

        // Beyond decimal's range (or infinite) a clamp is all a label can show.
        const float limit = 7.9e27f;
        var v = Math.Clamp(value, -limit, limit);
        var shortest = decimal.Parse(v.ToString("R", CultureInfo.InvariantCulture), NumberStyles.Float, CultureInfo.InvariantCulture);
        return Math.Round(shortest, decimals, MidpointRounding.AwayFromZero);
    }
}

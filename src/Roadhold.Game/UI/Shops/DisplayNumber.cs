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

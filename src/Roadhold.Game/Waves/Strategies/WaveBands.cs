/*
 * Maps a wave number to the names of the mixes it may play and makes one of them current on a
 * StrategyProbability. The data is one fixed table, and each lookup by wave goes through the same
 * scan for the band. From there applyTo hands the strategy either a single name or the whole list,
 * and the strategy resolves the name in the map its init builds. So init must have run before
 * applyTo, and the strategy's configured mixes must include the names its bands can yield, or the
 * lookup throws.
 */
namespace Roadhold.Game.Waves.Strategies;

/// <summary>
/// Which mix of the probability strategy a wave plays: one mix for the first two bands, else one drawn
/// uniformly from the band's list. Each band runs up to the next band's first wave.
/// </summary>
public static class WaveBands
{
    /// <summary>
    /// Rows must stay in ascending order of FirstWave, because the scan stops at the first row that
    /// starts after the wave. The last row has no upper end, so wave 400 and later all use it. Each
    /// row needs at least one name, since a draw from an empty list fails on its index. Repeating a
    /// name raises its weight: HandMeleeSingle stands twice among the seven entries of the last
    /// row, so it is drawn 2 times in 7 and the others 1 in 7.
    /// </summary>
    private static readonly (int FirstWave, string[] Mixes)[] Bands =
    [
        (0, [StrategyProbability.Config_name_Hand]),
        (4, [StrategyProbability.Config_name_HandCrawl]),
        (10, [StrategyProbability.Config_name_Hand, StrategyProbability.Config_name_HandCrawl, StrategyProbability.Config_name_Crawl]),
        (20, [StrategyProbability.Config_name_HandFast, StrategyProbability.Config_name_CrawlCrawlMelee, StrategyProbability.Config_name_HandFastCharge]),
        (30, [StrategyProbability.Config_name_Hand, StrategyProbability.Config_name_Crawl, StrategyProbability.Config_name_MeleeSingle]),
        (40, [StrategyProbability.Config_name_HandCrawl, StrategyProbability.Config_name_HandMeleeSingle, StrategyProbability.Config_name_MeleeSingle]),
        (50, [StrategyProbability.Config_name_HandCrawl, StrategyProbability.Config_name_CrawlCrawlMelee, StrategyProbability.Config_name_HandCrawlFastCharge]),
        (60, [StrategyProbability.Config_name_HandFastCharge, StrategyProbability.Config_name_HandMeleeSingle, StrategyProbability.Config_name_HandFast]),
        (80, [StrategyProbability.Config_name_HandCrawlMeleeSingle, StrategyProbability.Config_name_CrawlMeleeSingle, StrategyProbability.Config_name_CrawlFastCharge]),
        (100, [StrategyProbability.Config_name_HandMeleeSingleDual, StrategyProbability.Config_name_CrawlCrawlMelee, StrategyProbability.Config_name_MeleeSingle]),
        (120, [StrategyProbability.Config_name_HandFastCharge, StrategyProbability.Config_name_HandMeleeSingleDualCharge, StrategyProbability.Config_name_MeleeSingleDual]),
        (140, [StrategyProbability.Config_name_MeleeSingle, StrategyProbability.Config_name_HandCrawlFastCharge, StrategyProbability.Config_name_MeleeSingleDual]),
        (160, [StrategyProbability.Config_name_HandFastCharge, StrategyProbability.Config_name_HandCrawlFastCharge, StrategyProbability.Config_name_MeleeSingleDual]),
        (180, [StrategyProbability.Config_name_MeleeSingleDualCharge, StrategyProbability.Config_name_Hand, StrategyProbability.Config_name_CrawlCrawlMelee]),
        (200, [StrategyProbability.Config_name_HandFastCharge, StrategyProbability.Config_name_HandCrawlFastCharge, StrategyProbability.Config_name_CrawlMeleeSingleDual]),
        (220, [StrategyProbability.Config_name_HandCrawlFastCharge, StrategyProbability.Config_name_CrawlMeleeSingleDual]),
        (240, [StrategyProbability.Config_name_HandCrawlFastCharge, StrategyProbability.Config_name_MeleeSingleDual]),
        (260, [StrategyProbability.Config_name_CrawlMeleeSingleDual, StrategyProbability.Config_name_MeleeSingleDualCharge, StrategyProbability.Config_name_CrawlCrawlMelee]),
        (280, [StrategyProbability.Config_name_HandCrawl, StrategyProbability.Config_name_CrawlMeleeSingle, StrategyProbability.Config_name_CrawlCrawlMelee]),
        (300, [StrategyProbability.Config_name_MeleeSingleDualCharge, StrategyProbability.Config_name_Crawl, StrategyProbability.Config_name_MeleeSingleDual]),
        (320, [StrategyProbability.Config_name_HandCrawl, StrategyProbability.Config_name_HandMeleeSingleDual, StrategyProbability.Config_name_MeleeSingleDualCharge]),
        (340, [StrategyProbability.Config_name_HandFast, StrategyProbability.Config_name_Hand, StrategyProbability.Config_name_CrawlCrawlMelee]),
        (360, [StrategyProbability.Config_name_HandMeleeSingleDual, StrategyProbability.Config_name_CrawlMeleeSingleDual]),
        (380, [StrategyProbability.Config_name_Crawl, StrategyProbability.Config_name_HandCrawlFastCharge, StrategyProbability.Config_name_MeleeSingle]),
        (400,
        [
            StrategyProbability.Config_name_HandFast, StrategyProbability.Config_name_HandMeleeSingle,
            StrategyProbability.Config_name_CrawlFastCharge, StrategyProbability.Config_name_HandMeleeSingle,
            StrategyProbability.Config_name_MeleeSingleDual, StrategyProbability.Config_name_CrawlCrawlMelee,
            StrategyProbability.Config_name_HandCrawlFastCharge,
        ]),
    ];

    /// <summary>How many bands the table holds.</summary>
    public static int bandCount => Bands.Length;

    /// <summary>The mixes of the band holding the wave (a negative wave reads as the first band). Not to be changed.</summary>
    public static IReadOnlyList<string> mixesFor(int wave) => Bands[bandIndex(wave)].Mixes;

    /// <summary>The mixes of the band at an index, in table order.</summary>
    public static IReadOnlyList<string> mixesOfBand(int index) => Bands[index].Mixes;

    /// <summary>Makes the wave's mix current: by name for a one-mix band, else drawn from the band's list.</summary>
    public static void applyTo(StrategyProbability strategy, int wave)
    {
        ArgumentNullException.ThrowIfNull(strategy);
        var mixes = Bands[bandIndex(wave)].Mixes;
        // A lone name goes to the string overload of setConfig, which takes no value from
        // World.Random; the list overload draws an index first.
        if (mixes.Length == 1)
        {
            strategy.setConfig(mixes[0]);
        }
        else
        {
            strategy.setConfig(mixes);
        }
    }

    /// <summary>
    /// Gives the index of the last band whose FirstWave is at most the wave. Wave 25 passes the
    /// starts 4, 10 and 20, stops at 30 and returns 3. A wave equal to a start belongs to the new
    /// band: 9 gives 1, 10 gives 2.
    /// </summary>
    private static int bandIndex(int wave)
    {
        var i = 0;
        // The length test must come first: on the last band it ends the loop before Bands[i + 1]
        // would read past the table. A negative wave fails the first comparison and leaves i at 0.
        while (i + 1 < Bands.Length && wave >= Bands[i + 1].FirstWave)
        {
            i++;
        }

        return i;
    }
}

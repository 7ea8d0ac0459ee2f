/*
 * Builds the main scene's settings and checks which id lists of ZombieNameIdConfig can be reached
 * by type name through typeDict.
 */
using Roadhold.Engine;
using Roadhold.Game.Content.Scenes;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;

namespace Roadhold.Game.Tests.Progress;

public class ZombieNameIdConfigTests
{
    [Fact]
    public void NineTypeNamesReachTheVeryListsAndTheHulkAndTankListsHaveNoEntry()
    {
        var w = SettingWorld.Start(MainSceneSettings.Build);
        var config = w.World.FindWithTag(Constants.Tag_ZombieSpawnStrategy)!.GetComponent<ZombieNameIdConfig>()!;

        var expected = new (string Name, string[] List)[]
        {
            ("ZombieHand", config.handIds),
            ("ZombieHandFast", config.handFastIds),
            ("ZombieHandCharge", config.handChargeIds),
            ("ZombieCrawl", config.crawlIds),
            ("ZombieCrawlFastCharge", config.crawlFastChargeIds),
            ("ZombieCrawlMelee", config.crawlMeleeIds),
            ("ZombieMeleeSingle", config.meleeSingleIds),
            ("ZombieMeleeDual", config.meleeDualIds),
            ("ZombieMeleeCharge", config.meleeChargeIds),
        };
        // The equal count, together with the lookup of each expected name below, rules out a tenth
        // name.
        Assert.Equal(expected.Length, config.typeDict.Count);
        foreach (var (name, list) in expected)
        {
            // Compares references, so a copied array with the same ids would fail.
            Assert.Same(list, config.typeDict[name]);
            Assert.NotEmpty(list);
        }

        foreach (var list in new[] { config.hulkSingleIds, config.hulkDualChargeIds, config.tankSingleIds, config.tankDualChargeIds })
        {
            Assert.NotEmpty(list);
            // These lists hold ids but are reachable only through their own members, so no type
            // name leads to them.
            Assert.DoesNotContain(config.typeDict.Values, v => ReferenceEquals(v, list));
        }

        // An unknown type name throws instead of giving an empty list, so code that indexes
        // typeDict needs one of the nine names.
        Assert.Throws<KeyNotFoundException>(() => config.typeDict["ZombieHulk"]);
    }
}

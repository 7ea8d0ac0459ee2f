using Roadhold.Engine;
using Roadhold.Game.Core;

namespace Roadhold.Game.Waves.Strategies;

/// <summary>
/// The strategy of every normal wave: each tick draws a zombie type from the level's mix by cumulative
/// thresholds, then one id of that type. Every seventh wave it also switches on tanks or hulks.
/// </summary>
public class StrategyProbability : ZombieSpawnStrategy
{
    public const string Config_name_Hand = "Hand";
    public const string Config_name_HandFast = "HandFast";
    public const string Config_name_HandFastCharge = "HandFastCharge";
    public const string Config_name_HandCrawl = "HandCrawl";
    public const string Config_name_HandCrawlMeleeSingle = "HandCrawlMeleeSingle";
    public const string Config_name_HandCrawlFastCharge = "HandCrawlFastCharge";
    public const string Config_name_HandMeleeSingle = "HandMeleeSingle";
    public const string Config_name_HandMeleeSingleDual = "HandMeleeSingleDual";
    public const string Config_name_HandMeleeSingleDualCharge = "HandMeleeSingleDualCharge";
    public const string Config_name_Crawl = "Crawl";
    public const string Config_name_CrawlCrawlMelee = "CrawlCrawlMelee";
    public const string Config_name_CrawlFastCharge = "CrawlFastCharge";
    public const string Config_name_CrawlMeleeSingle = "CrawlMeleeSingle";
    public const string Config_name_CrawlMeleeSingleDual = "CrawlMeleeSingleDual";
    public const string Config_name_MeleeSingle = "MeleeSingle";
    public const string Config_name_MeleeSingleDual = "MeleeSingleDual";
    public const string Config_name_MeleeSingleDualCharge = "MeleeSingleDualCharge";

    /// <summary>Every seventh wave brings specials: tanks when the multiple of 7 is odd, hulks when it is even.</summary>
    public const int specialWaveCycle = 7;

    public StrategyProbabilityConfig[] probabilityConfig = [];

    public StrategyProbabilityConfig? currentConfig;

    protected Dictionary<string, StrategyProbabilityConfig>? configByName;

    public override void init()
    {
        base.init();
        if (configByName == null)
        {
            configByName = new(StringComparer.Ordinal);
            foreach (var config in probabilityConfig)
            {
                configByName[config.configName] = config;
            }
        }

        var n = userSetting!.getUserCurrentWave() + 1;
        if (n % specialWaveCycle == 0)
        {
            if (n / specialWaveCycle % 2 == 1)
            {
                enableTank();
            }
            else
            {
                enableHulk();
            }
        }
    }

    /// <summary>Makes the named mix current; a name with no mix fails with the map's missing-key error.</summary>
    public void setConfig(string configName)
    {
        currentConfig = configByName![configName];
        Log.Trace($"{nameof(StrategyProbability)} current config name is {configName}");
    }

    /// <summary>Makes one of the listed mixes current, drawn uniformly.</summary>
    public void setConfig(IReadOnlyList<string> configNames)
    {
        ArgumentNullException.ThrowIfNull(configNames);
        setConfig(configNames[World.Random.Range(0, configNames.Count)]);
    }

    public override List<string> spawn()
    {
        spawnResult.Clear();
        if (checkSpecial())
        {
            return specialSpawnList;
        }

        var clock = GameManager.gameRunnigTime;
        if (spawnInterval > clock - lastSpawnTime)
        {
            return spawnResult;
        }

        spawnInterval = randomIn(spawnIntervalRange);
        lastSpawnTime = clock;
        var v = World.Random.Value;
        var items = currentConfig?.configItems ?? [];
        foreach (var item in items)
        {
            if (v <= item.probability)
            {
                zombieNameIdConfig!.typeDict.TryGetValue(item.typeName, out var ids);
                var id = pickId(ids, item.typeName);
                if (id != null)
                {
                    Log.Trace($"{nameof(StrategyProbability)} spawnedNameId is {id}");
                    spawnResult.Add(id);
                }

                break;
            }
        }

        return spawnResult;
    }
}

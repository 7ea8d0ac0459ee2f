using Roadhold.Engine;
using Roadhold.Game.Progress;

namespace Roadhold.Game.Core;

/// <summary>
/// Chooses the map configuration of each level scene just loaded, completes it for the wave about
/// to be played and publishes it for the listeners that run after this one.
/// </summary>
public class MapConfigSelector : Component
{
    public const int wavePerLevelScene = 3;
    public const int totalLevelScene = 15;

    /// <summary>The configuration chosen at the latest level-scene load, or null.</summary>
    public static MapConfig? mapConfig;

    private readonly List<MapConfig> found = [];
    private MapConfig[] candidates = [];
    private UserSetting? userSetting;

    /// <summary>No configuration chosen (called through <see cref="GameStatics.reset"/>).</summary>
    public static void resetStatics() => mapConfig = null;

    public void onLevelSceneLoaded()
    {
        Log.Trace($"{nameof(MapConfigSelector)} onLevelSceneLoaded");
        var wave = userSetting!.getUserCurrentWave();
        found.Clear();

        // A level scene without the tagged object reads as one without configuration, so the
        // listeners after this one still run.
        FindPeers(Constants.Tag_MapConfig, found);
        candidates = [.. found];
        if (candidates.Length == 1)
        {
            mapConfig = candidates[0];
            mapConfig.initForWave(wave);
        }
        else
        {
            mapConfig = null;
            foreach (var c in candidates)
            {
                if (c.waveRange.holds(wave))
                {
                    mapConfig = c;
                    break;
                }
            }
        }

        if (mapConfig == null)
        {
            Log.Error($"{nameof(MapConfigSelector)}ERROR mapConfig is null");
        }
    }

    protected override void Start() => userSetting = RequirePeer<UserSetting>(Constants.Tag_Setting);
}

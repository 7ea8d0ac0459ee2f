/*
 * Checks how MapConfigSelector picks a level's configuration for the current wave and publishes it
 * in a static field. LevelFixture boots the main scene with a stored wave, and LoadLevel loads a
 * level, then runs the selector's listener followed by the game manager's. A lone configuration
 * gets its spawn points and helicopter positions filled in, while one chosen among several by wave
 * range is used as it stands.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Game.Content.Scenes;
using Roadhold.Game.Core;

namespace Roadhold.Game.Tests.Core;

public sealed class MapConfigSelectorTests : IDisposable
{
    private readonly MemoryLogSink log = new();

    /// <summary>
    /// xUnit creates a new instance for each test case, so the sink is added before the case and
    /// removed by Dispose after it, and no messages carry over.
    /// </summary>
    public MapConfigSelectorTests() => Log.AddSink(log);

    public void Dispose() => Log.RemoveSink(log);

    /// <summary>
    /// The rows fit one repeat per 45 waves: 44 / 45 = 0, 45 / 45 = 1 and 100 / 45 = 2 in integer
    /// division.
    /// </summary>
    [Theory]
    [InlineData(44, 0)]
    [InlineData(45, 1)]
    [InlineData(100, 2)]
    public void TheLevelsOneConfigurationIsCompletedForTheStoredWave(int wave, int repeats)
    {
        var shift = repeats * LevelSceneBuilder.OffsetPerRepeat;
        var f = LevelFixture.Boot(storedWave: wave);
        f.LoadLevel("Level_2");
        var config = MapConfigSelector.mapConfig!;
        var placed = f.World.FindAllWithTag(MapConfig.Tag_enemySpawnPoint);

        Assert.Same(f.World.FindWithTag(Constants.Tag_MapConfig)!.GetComponent<MapConfig>(), config);
        Assert.Equal(placed.Count, config.enemySpawnPoints.Length);
        for (var i = 0; i < placed.Count; i++)
        {
            // Spawn points keep the order of the tag search and move along z only, by the same
            // shift.
            Assert.Equal(placed[i].Transform.Position + new Vector3(0, 0, shift), config.enemySpawnPoints[i]);
        }

        Assert.Equal(config.vehicleStartPostion + new Vector3(0, 3, -3), config.getHelicopterStartPosition());
        Assert.Equal(config.vehicleStopPosition + new Vector3(0, 3, 3), config.getHelicopterStopPosition());
        Assert.Same(config, f.Game.mapConfig);
    }

    /// <summary>
    /// The second value is an index into the two configurations: wave 4 lies in 3 to 5, wave 1 in 0
    /// to 2, and wave 9 in neither, written as -1.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(1, 0)]
    [InlineData(9, -1)]
    public void OfSeveralConfigurationsTheOneWhoseRangeHoldsTheWaveIsUsedAsPlaced(int wave, int expected)
    {
        var f = LevelFixture.Boot(storedWave: wave, extraLevel: s =>
        {
            var o = s.CreateObject("MapConfig");
            o.Tag = Constants.Tag_MapConfig;
            var a = o.AddComponent<MapConfig>();
            a.waveRange = new WaveRange(0, 2);
            var b = o.AddComponent<MapConfig>();
            b.waveRange = new WaveRange(3, 5);
            b.enemySpawnPoints = [new Vector3(1, 0, 50)];
            var point = s.CreateObject("Spawn");
            // This tagged point sits in the scene to show that it does not replace the spawn
            // points set on the second configuration.
            point.Tag = MapConfig.Tag_enemySpawnPoint;
        });

        f.LoadLevel("Extra");

        var configs = f.World.FindWithTag(Constants.Tag_MapConfig)!.GetComponents<MapConfig>();
        Assert.Same(expected < 0 ? null : configs[expected], MapConfigSelector.mapConfig);
        Assert.Equal([new Vector3(1, 0, 50)], configs[1].enemySpawnPoints);
        Assert.Equal(Vector3.Zero, configs[1].getHelicopterStartPosition());
        Assert.Equal(expected < 0, log.Contains(LogLevel.Error, "MapConfigSelectorERROR mapConfig is null"));
    }

    [Fact]
    public void ASceneWithoutConfigurationLeavesNoneAndTheNextListenerStillRuns()
    {
        var f = LevelFixture.Boot(storedWave: 4, extraLevel: s => s.CreateObject("Empty"));
        // Loading a real level first makes the static field non-null, so the later null must come
        // from the second load clearing it.
        f.LoadLevel("Level_0");
        Assert.NotNull(MapConfigSelector.mapConfig);
        f.World.Scenes.Unload(f.World.Scenes.GetLoaded("Level_0")!);

        f.LoadLevel("Extra");

        Assert.Null(MapConfigSelector.mapConfig);
        Assert.True(log.Contains(LogLevel.Error, "MapConfigSelectorERROR mapConfig is null"));
        // The game manager's listener runs second in LoadLevel, so status Loaded shows that the
        // selector's failure did not stop it.
        Assert.Equal(GameStatus.Loaded, GameManager.gameStatus);
        Assert.Null(f.Game.mapConfig);
    }
}

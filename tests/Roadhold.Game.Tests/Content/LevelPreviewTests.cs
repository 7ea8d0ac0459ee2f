/*
 * Checks the level preview and the main scene's vehicle pool against a booted game. The tests call
 * GameContent.Boot first, since the preview and the pool work on the scenes it registers and
 * loads, and they step the world once before looking at the result. The preview also writes static
 * state in MapConfigSelector and GameManager, which the first test reads back.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Content;
using Roadhold.Game.Content.Scenes;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Developer;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Player;

namespace Roadhold.Game.Tests.Content;

public class LevelPreviewTests
{
    [Fact]
    public void ShowsALevelSceneLaidOutForTheGivenWave()
    {
        var world = new World(2);
        GameContent.Boot(world);

        Assert.True(LevelPreview.Load(world, "Level_9", 50));
        world.Step(0.02f);

        Assert.NotNull(world.Scenes.GetLoaded("Level_9"));
        var config = MapConfigSelector.mapConfig!;
        Assert.Same(world.FindWithTag(Constants.Tag_MapConfig)!.GetComponent<MapConfig>(), config);
        var first = world.FindAllWithTag(MapConfig.Tag_enemySpawnPoint)[0].Transform.Position;
        // At wave 50 the config's spawn point is expected exactly one repeat further along Z than
        // the tagged object in the scene.
        Assert.Equal(first + new Vector3(0, 0, LevelSceneBuilder.OffsetPerRepeat), config.enemySpawnPoints[0]);
        Assert.Equal(GameStatus.Loaded, GameManager.gameStatus);
        Assert.Equal(50, GameManager.currentWave);
        Assert.Null(world.FindByName("Level Preview"));
    }

    [Fact]
    public void AnUnknownSceneIsRefused()
    {
        var world = new World(2);
        GameContent.Boot(world);

        Assert.False(LevelPreview.Load(world, "Level_15", 0));
        world.Step(0.02f);

        // The refused load must leave the one scene that Boot loaded and add no other.
        Assert.Single(world.Scenes.Loaded);
    }

    [Fact]
    public void TheMainScenePoolHandsOutEveryCatalogueVehicle()
    {
        var world = new World(2);
        GameContent.Boot(world);
        world.Step(0.02f);
        var pool = world.FindWithTag(Constants.Tag_Pool)!.GetComponent<PrefabPool>()!;

        foreach (var row in VehicleTable.Rows)
        {
            var vehicle = pool.from(row.Id).GetComponent<UnitVehicle>()!;
            // The checks follow fromPool, so they see the vehicle as it is after being taken out
            // and placed.
            vehicle.fromPool(new Vector3(0, 0, -16));
            Assert.Equal(row.Id, vehicle.nameId);
            Assert.Equal(UnitCategory.Vehicle, vehicle.unitCategory);
            Assert.True(vehicle.life > 0);
            Assert.NotEmpty(vehicle.GetComponent<Roadhold.Engine.Rendering.Model>()!.Mesh!.Parts);
        }
    }
}

/*
 * Runs one wave through its normal, extension and rush phases and checks which spawner placed the
 * zombies of each. The managers' load hooks are called by hand, then the wave is cut to 10 s
 * before the game starts. Each step files the new units under the phase by their parent's name.
 */
using System.Numerics;
using Roadhold.Game.Core;
using Roadhold.Game.Units;

namespace Roadhold.Game.Tests.Waves;

/// <summary>The enemy manager asks the spawner of the phase each running frame and registers what it placed.</summary>
public sealed class PhaseSpawnerTests
{
    [Theory]
    [InlineData(3, "Spawned - ZombieSpawner", "Spawned - ZombieEndRushSpawner")]
    [InlineData(0, "Spawned - ZombieTutorialSpawner", null)]
    public void NormalPhaseZombiesComeFromTheWavesSpawnerNoneInTheExtensionAndTheRushFromWaveThree(int wave, string normal, string? rush)
    {
        using var w = WaveWorld.Boot(storedWave: wave, gameManager: true);
        var game = w.World.FindWithTag(Constants.Tag_Manager)!.GetComponent<GameManager>()!;
        var enemies = w.World.FindWithTag(Constants.Tag_Manager)!.GetComponent<EnemyUnitManager>()!;
        w.Load(wave, new Vector3(0, 0, 30));
        game.onLevelSceneLoaded();
        enemies.onLevelSceneLoaded();
        game.currentWaveDuration = 10;
        game.startGame();

        var byPhase = new Dictionary<string, HashSet<string>> { ["normal"] = [], ["extend"] = [], ["rush"] = [] };
        var seen = 0;
        while (GameManager.gameRunnigTime < 24 && GameManager.gameStatus == GameStatus.Running)
        {
            var t = GameManager.gameRunnigTime;
            w.World.Step(0.05f);
            // The time is read before the step, so a unit belongs to the phase in which its step
            // began: 9.98 s is normal, 10 s extension, 16 s rush.
            var phase = t < 10 ? "normal" : t < 16 ? "extend" : "rush";
            // The cursor relies on new units being appended to the list; the sequence check below
            // relies on that order too.
            for (; seen < enemies.allUnits.Count; seen++)
            {
                byPhase[phase].Add(enemies.allUnits[seen].Transform.Parent!.SceneObject.Name);
            }
        }

        // The sets hold names, so this needs at least one zombie and no second spawner.
        Assert.Equal([normal], byPhase["normal"]);
        Assert.Empty(byPhase["extend"]);
        Assert.Equal(rush == null ? [] : [rush], byPhase["rush"]);
        Assert.Equal(Enumerable.Range(Constants.enemyStartSequence, enemies.allUnits.Count), enemies.allUnits.Select(u => u.sequence));
        Assert.Empty(w.Errors);
    }
}

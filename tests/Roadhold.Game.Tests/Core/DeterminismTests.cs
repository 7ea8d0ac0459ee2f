/*
 * Plays the whole game headless and checks that the seed decides how it goes when the inputs stay
 * the same. Each run boots its own world, steps a fixed number of frames, writes the spawns and
 * the end state as text and returns a hash of it, so two runs compare as one string. Runs must
 * follow one another, because the game status and clock they read are static.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;
using Roadhold.Game.UI.Hud;
using Roadhold.Game.Units;

namespace Roadhold.Game.Tests.Core;

public sealed class DeterminismTests
{
    /// <summary>
    /// At 0.02 s a frame this makes 1500 * 0.02 = 30 s.
    /// </summary>
    private const int Frames = 1500;

    [Fact]
    public void TheSameSeedAndInputsPlayedTwiceGiveTheSameGame()
    {
        var first = Play(seed: 21);
        var second = Play(seed: 21);

        // Without this floor, two runs in which nothing came could match and prove little.
        Assert.True(first.Spawned > 5, $"only {first.Spawned} units and zombies came");
        Assert.Equal(first.Digest, second.Digest);
        Assert.NotEqual(first.Digest, Play(seed: 22).Digest);
    }

    // Wave 7, thirty seconds of play: the vehicle drives in, zombies come, and a unit is deployed from the
    // first deck slot every second; then the state is written out and hashed.
    private static (string Digest, int Spawned) Play(int seed)
    {
        using var g = new GameWorld(storedWave: 7, seed: seed, stored: p => p.SetInt(UserSetting.Key_user_money, 12345));
        var manager = g.World.FindWithTag(Constants.Tag_Manager)!;
        var players = manager.GetComponent<PlayerUnitManager>()!;
        var enemies = manager.GetComponent<EnemyUnitManager>()!;
        var hud = g.World.FindWithTag(Constants.Tag_MainMenu)!.GetComponentInChildren<InGameUI>(true)!;
        var text = new StringBuilder();
        var seen = new HashSet<int>();
        g.Go();
        for (var frame = 0; frame < Frames; frame++)
        {
            // Frames 0, 50, 100 and so on are one second apart; with no deploy item on offer the
            // turn is skipped.
            if (frame % 50 == 0 && hud.getDeployItems().Count > 0)
            {
                hud.deployFromDeck(hud.getDeployItems()[0]);
            }

            g.World.Step(GameWorld.Frame);
            foreach (var list in new[] { players.allUnits, enemies.allUnits })
            {
                foreach (var u in list)
                {
                    // A unit is logged in the frame it is first seen, so a spawn one frame late
                    // changes the digest even if the end state agrees.
                    if (seen.Add(u.sequence))
                    {
                        text.Append(CultureInfo.InvariantCulture, $"spawn {frame} {u.nameId} {u.sequence}\n");
                    }
                }
            }
        }

        var user = g.User;
        text.Append(CultureInfo.InvariantCulture, $"money {user.getUserMoney()} wave {user.getUserCurrentWave()} status {GameManager.gameStatus} clock {GameManager.gameRunnigTime:R}\n");
        foreach (var list in new[] { players.allUnits, enemies.allUnits })
        {
            foreach (var u in list)
            {
                var p = u.Transform.Position;
                // R writes a float so that it reads back exactly, which lets even the smallest
                // drift in life or position change the hash.
                text.Append(CultureInfo.InvariantCulture, $"{u.nameId} {u.sequence} {u.status} {u.life:R} {p.X:R} {p.Y:R} {p.Z:R}\n");
            }
        }

        Assert.Empty(g.Errors());
        return (Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString()))), seen.Count);
    }
}

using System.Globalization;
using System.Numerics;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.UI;
using Roadhold.Game.Content.Scenes;
using Roadhold.Game.Core;
using Roadhold.Game.Tests.UI.Hud;
using Roadhold.Game.Units;

namespace Roadhold.Game.Tests.Content.Scenes;

/// <summary>
/// Levels played as a player plays them, every deploy button pressed as soon as it is ready: where the fighters
/// in Attack and the zombies they strike stand, they show clear of the HUD with the camera somewhere in its scroll.
/// </summary>
public class FightInViewTests
{
    private const float FighterHeight = 1.8f;

    /// <summary>Of every place a fight was seen, the share that may lie out of the player's sight.</summary>
    private const float OutOfSightShare = 0.1f;

    /// <summary>How far a scroll moves the camera between the places looked from.</summary>
    private const float ScrollStep = 0.5f;

    private const float PlaySeconds = 80f;

    /// <summary>A fighter at the front's first stand slot stands at least this tall on the screen of reference size.</summary>
    private const float ReadableHeight = 70f;

    private static readonly string?[] Deck =
        ["Unit1000MeleeAxe", "Unit2000InfantryHandgun", "Unit1100MeleeStaff", "Unit2200InfantryShotgun", "Unit3100RobotSword"];

    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(28)]
    [InlineData(40)]
    [InlineData(48)]
    [InlineData(96)]
    public void WhereUnitsFightShowsAtSomePlaceInTheScroll(int wave)
    {
        using var h = HudWorld.Boot(wave: wave, deck: Deck).Play();
        var players = h.World.FindWithTag(Constants.Tag_Manager)!.GetComponent<PlayerUnitManager>()!;
        var fights = new List<Vector3>();
        for (var frame = 0; frame * HudWorld.Frame < PlaySeconds && GameManager.gameStatus == GameStatus.Running; frame++)
        {
            h.World.Step(HudWorld.Frame);
            foreach (var item in h.Hud.getDeployItems())
            {
                if (item.usable && item.SceneObject.ActiveSelf)
                {
                    item.deployButton!.Click();
                }
            }

            if (frame % 5 != 0)
            {
                continue;
            }

            foreach (var unit in players.allUnits)
            {
                if (unit.status == UnitStatus.Attack && unit.target != null && unit.unitCategory != UnitCategory.Vehicle)
                {
                    fights.Add(unit.Transform.Position);
                    fights.Add(unit.target.Transform.Position);
                }
            }
        }

        Assert.True(fights.Count > 200, $"wave {wave}: only {fights.Count} fighter places seen; the deploys did not fight");
        var camera = h.World.FindWithTag(Constants.Tag_LevelCamera)!.GetComponentInChildren<Camera>()!;
        var map = MapConfigSelector.mapConfig!;
        var hud = FrontInViewTests.HudRects(h);
        var unseen = new List<float>();
        foreach (var at in fights)
        {
            if (!ShowsSomewhere(camera, map.cameraLeftPosition.Z, map.camereRightPosition.Z, at, hud))
            {
                unseen.Add(at.Z);
            }
        }

        unseen.Sort();
        var stop = map.vehicleStopPosition.Z;
        Assert.True(
            unseen.Count <= fights.Count * OutOfSightShare,
            string.Create(CultureInfo.InvariantCulture, $"wave {wave}: {unseen.Count} of {fights.Count} fighter places never show; they lie from stop + {(unseen.Count == 0 ? 0 : unseen[0] - stop):0.0} to stop + {(unseen.Count == 0 ? 0 : unseen[^1] - stop):0.0}, the scroll ends at stop + {map.camereRightPosition.Z - stop:0.0}"));
    }

    [Theory]
    [MemberData(nameof(LevelScenesTests.Indices), MemberType = typeof(LevelScenesTests))]
    public void AFighterAtTheFrontStandsTallEnoughToRead(int index)
    {
        var world = new Roadhold.Engine.World(1);
        LevelScenes.Register(world);
        world.Scenes.Load(LevelScenes.NameOf(index));
        var camera = world.FindWithTag(Constants.Tag_LevelCamera)!.GetComponentInChildren<Camera>()!;
        var map = world.FindWithTag(Constants.Tag_MapConfig)!.GetComponent<MapConfig>()!;
        var feet = camera.WorldToViewport(map.standPoint);
        var head = camera.WorldToViewport(map.standPoint + new Vector3(0, FighterHeight, 0));
        var tall = (feet.Y - head.Y) * UILayout.ReferenceHeight;
        Assert.True(MathF.Abs(tall) >= ReadableHeight, $"a fighter at the front stands {MathF.Abs(tall):0} of {UILayout.ReferenceHeight} high");
    }

    // A place shows if a fighter standing there, feet and head, shows clear of the HUD from one camera place.
    private static bool ShowsSomewhere(Camera camera, float left, float right, Vector3 at, List<(string Name, UIRect Rect)> hud)
    {
        var feet = at with { Y = 0 };
        var head = at with { Y = FighterHeight };
        for (var z = right; z >= left - 1e-3f; z -= ScrollStep)
        {
            camera.Transform.Position = camera.Transform.Position with { Z = z };
            if (FrontInViewTests.Hidden(camera, feet, hud) == null && FrontInViewTests.Hidden(camera, head, hud) == null)
            {
                return true;
            }
        }

        return false;
    }
}

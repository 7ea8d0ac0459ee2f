/*
 * Builds a complete GameWorld per test and inspects the delegates on its components' events, to
 * prove that achievements, upgrades, adverts and sounds are wired to the right handlers.
 * Components are looked up by tag, then the private helper Of reduces an event's invocation list
 * to the method names whose target has a given type. Comparing that list with an exact expected
 * one catches a missing, misnamed or doubled subscription. Only the click test also raises an
 * event, to follow a click through to the audio log.
 */
using Roadhold.Game.Core;
using Roadhold.Game.Core.Ads;
using Roadhold.Game.Core.Effects;
using Roadhold.Game.Core.Hubs;
using Roadhold.Game.Core.Sound;
using Roadhold.Game.UI.Hud;
using Roadhold.Game.UI.Menu;
using Roadhold.Game.UI.Shops;
using Roadhold.Game.Waves.Powerups;

namespace Roadhold.Game.Tests.Core.Hubs;

public sealed class FeatureHubTests
{
    [Fact]
    public void TheAchievementHubFeedsTheCountersFromEverySender()
    {
        using var g = new GameWorld();
        var menu = g.World.FindWithTag(Constants.Tag_MainMenu)!;
        var pool = g.World.FindWithTag(Constants.Tag_Pool)!.GetComponent<PrefabPool>()!;
        var powerups = g.World.FindWithTag(Constants.Tag_Powerup)!;

        // Listeners of other types on the same event are filtered out by Of, so these checks hold
        // whoever else subscribes. A second subscription by Achievement would give two names and
        // fail.
        Assert.Equal(["onZombieKill"], Of<Achievement>(pool.eventZombieReturnToPool));
        Assert.Equal(["onUnitDeploy"], Of<Achievement>(pool.eventUnitDeploy));
        Assert.Equal(["onPowerupDeploy"], Of<Achievement>(powerups.GetComponentInChildren<PowerupControllerHelicopter>(true)!.eventDeploy));
        Assert.Equal(["onPowerupDeploy"], Of<Achievement>(powerups.GetComponentInChildren<PowerupControllerFury>(true)!.eventDeploy));
        Assert.Equal(["onPowerupDeploy"], Of<Achievement>(powerups.GetComponentInChildren<PowerupControllerShield>(true)!.eventDeploy));
        Assert.Equal(["onUnitBuy"], Of<Achievement>(menu.GetComponentInChildren<UnitUI>(true)!.eventBuyUnit));
        Assert.Equal(["onVehicleBuy"], Of<Achievement>(menu.GetComponentInChildren<VehicleUI>(true)!.eventBuyVehicle));
        // Both the menu and the in-game screen can raise a level load, so the achievement listener
        // has to be on both events.
        Assert.Equal(["onLevelSceneLoaded"], Of<Achievement>(g.Menu.eventLevelSceneLoaded));
        Assert.Equal(["onLevelSceneLoaded"], Of<Achievement>(menu.GetComponentInChildren<InGameUI>(true)!.eventLevelSceneLoaded));
        Assert.Equal(["onLevelFinish"], Of<Achievement>(g.Manager<GameManager>().eventLevelFinish));
    }

    [Fact]
    public void OnePowerupUpgradeReachesAllThreeControllersHelicopterFirst()
    {
        using var g = new GameWorld();
        var shop = g.World.FindWithTag(Constants.Tag_MainMenu)!.GetComponentInChildren<PowerupUI>(true)!;

        var order = new List<Type>();
        // GetInvocationList returns handlers in the order they were added, which is also the order
        // they run in, so collecting target types here records the call order.
        foreach (var d in shop.eventUpgrade!.GetInvocationList())
        {
            // Matching the base class picks up all three controllers in one pass and skips the
            // shop's other upgrade listeners.
            if (d.Target is PowerupControllerBase)
            {
                order.Add(d.Target.GetType());
                Assert.Equal("onUpgrade", d.Method.Name);
            }
        }

        Assert.Equal([typeof(PowerupControllerHelicopter), typeof(PowerupControllerFury), typeof(PowerupControllerShield)], order);
        Assert.Equal(["onShowUpgradeEffect"], Of<EffectManager>(shop.eventUpgradeEffect));
        Assert.Equal(["onMoneyChange"], Of<MoneyUI>(shop.eventMoneyChange));
        Assert.Equal(["onStopUpgradeEffect"], Of<EffectManager>(shop.eventPanelClose));
    }

    [Fact]
    public void TheAdHubConnectsTheLevelEndScreenTheAdvertAndTheRewardSound()
    {
        using var g = new GameWorld();
        var levelEnd = g.World.FindWithTag(Constants.Tag_MainMenu)!.GetComponent<LevelEndUI>()!;
        var ad = g.World.FindWithTag(Constants.Tag_Ad)!.GetComponent<Ad>()!;

        // The wiring is a round trip: the level end screen asks Ad to show, and Ad reports the
        // finish back to the level end screen.
        Assert.Equal(["onRewardShow"], Of<Ad>(levelEnd.eventRewardShow));
        Assert.Equal(["onRewardSound"], Of<SoundUI>(levelEnd.eventRewardSound));
        Assert.Equal(["onRewardFinish"], Of<LevelEndUI>(ad.eventRewardFinish));
    }

    [Fact]
    public void EveryScreensClickSoundReachesTheMenuSoundInTheHubsOrder()
    {
        using var g = new GameWorld();
        var menu = g.World.FindWithTag(Constants.Tag_MainMenu)!;
        var settings = menu.GetComponentInChildren<AppSettingUI>(true)!;

        Assert.Equal(["onVolumeChange"], Of<SoundUI>(settings.eventVolumeChange));
        Assert.Equal(["onButtonClickSound"], Of<SoundUI>(g.Menu.eventButtonClickSound));
        // The events are held as plain Delegate because only their invocation lists matter here.
        // Of turns a null entry into an empty list, so an unwired screen fails the comparison
        // instead of throwing.
        foreach (var click in new Delegate?[]
        {
            menu.GetComponentInChildren<InGameUI>(true)!.eventButtonClick,
            settings.eventButtonClick,
            menu.GetComponentInChildren<PowerupUI>(true)!.eventButtonClick,
            menu.GetComponentInChildren<UnitUI>(true)!.eventButtonClick,
            menu.GetComponentInChildren<VehicleUI>(true)!.eventButtonClick,
            menu.GetComponentInChildren<Achievement>(true)!.eventButtonClick,
        })
        {
            Assert.Equal(["onButtonClickSound"], Of<SoundUI>(click));
        }

        // Clearing first means the last one-shot found below can only come from this click.
        // Without it, an earlier sound could satisfy the check.
        g.Audio.Clear();
        menu.GetComponentInChildren<UnitUI>(true)!.eventButtonClick!.Invoke(ClickSoundKind.Buy);
        Assert.Equal("buy", g.Audio.Last(Roadhold.Engine.Audio.AudioCallKind.OneShot)!.Value.Clip!.Id);
    }

    [Fact]
    public void TheHelicoptersStartAndEndDriveItsLoop()
    {
        using var g = new GameWorld();
        var helicopter = g.World.FindWithTag(Constants.Tag_Powerup)!.GetComponentInChildren<PowerupControllerHelicopter>(true)!;

        Assert.Equal(["onHelicopterStart"], Of<SoundGame>(helicopter.eventHelicopterStart));
        Assert.Equal(["onHelicopterEnd"], Of<SoundGame>(helicopter.eventHelicopterEnd));
        var pool = g.World.FindWithTag(Constants.Tag_Pool)!.GetComponent<PrefabPool>()!;
        // The pool hands units and throwables to the sound hub through its init events, so both
        // must carry the hook for attack and blast sounds to be attached.
        Assert.Equal(["hookUnitAttackSound"], Of<UnitSoundEventHub>(pool.eventUnitInitToPool));
        Assert.Equal(["hookThrowableBlastSound"], Of<UnitSoundEventHub>(pool.eventThrowableInitToPool));
    }

    /// <summary>
    /// Returns names in invocation order, keeping just the handlers whose target is a T. Static
    /// handlers have a null target and are dropped.
    /// </summary>
    private static List<string> Of<T>(Delegate? raise)
    {
        var names = new List<string>();
        foreach (var d in raise?.GetInvocationList() ?? [])
        {
            if (d.Target is T)
            {
                names.Add(d.Method.Name);
            }
        }

        return names;
    }
}

/*
 * Supplies the longer runs of rows for the hub's start-up wiring; Start calls these methods after
 * findPeers has set the peer fields they read. Two of them receive the event field by ref, so one
 * list serves both the menu and the in-game screen, while the other two name their events
 * directly. No listener runs here: each += only appends to a delegate, and the order of the rows
 * becomes the order of the calls when the event is raised.
 */
namespace Roadhold.Game.Core.Hubs;

/// <summary>The rows that repeat: the same listeners for the menu's and the in-game screen's loads, and the three shops.</summary>
public partial class UIGameEventHub
{
    // The same sixteen listeners in the same order for a load from the menu and a reload from the in-game screen.
    private void addLevelSceneLoaded(ref Action? sceneLoaded)
    {
        // The selector asks userSetting for the wave through its getter, so it can run first
        // although userSetting's own listener is sixth. The two unit managers run before
        // gameManager, so they cannot count on the wave it stores in this pass.
        sceneLoaded += mapConfigSelector!.onLevelSceneLoaded;
        sceneLoaded += playerUnitManager!.onLevelSceneLoaded;
        sceneLoaded += enemyUnitManager!.onLevelSceneLoaded;
        sceneLoaded += gameManager!.onLevelSceneLoaded;
        sceneLoaded += helicopter!.onLevelSceneLoaded;
        sceneLoaded += userSetting!.onLevelSceneLoaded;
        sceneLoaded += inGameUI!.onLevelSceneLoaded;
        sceneLoaded += inGameScroll!.onLevelSceneLoaded;
        sceneLoaded += tapSpawner!.onLevelSceneLoaded;
        sceneLoaded += zombieSpawner!.onLevelSceneLoaded;
        sceneLoaded += zombieEndRushSpawner!.onLevelSceneLoaded;
        sceneLoaded += zombieTutorialSpawner!.onLevelSceneLoaded;
        sceneLoaded += energySetting!.onLevelSceneLoaded;
        sceneLoaded += soundUI!.onLevelSceneLoaded;
        sceneLoaded += soundGame!.onLevelSceneLoaded;
        sceneLoaded += lightCycle!.onLevelSceneLoaded;
    }

    /// <summary>
    /// The ref matters: += builds a new delegate and assigns it, so with a by-value parameter the
    /// screen's own field would stay unchanged.
    /// </summary>
    private void addLevelReady(ref Action? levelReady)
    {
        levelReady += playerUnitManager!.onLevelReady;
        levelReady += enemyUnitManager!.onLevelReady;
        levelReady += gameManager!.onLevelReady;
        levelReady += effectManager!.onLevelReady;
        levelReady += inGameUI!.onLevelReady;
        levelReady += cameraFollowVehicle!.onLevelReady;
    }

    /// <summary>
    /// Only the in-game screen's event is hooked. The map selector has no row, so it does not clear
    /// its static mapConfig on an unload.
    /// </summary>
    private void addLevelSceneUnloaded()
    {
        var hud = inGameUI!;
        hud.eventLevelSceneUnloaded += mainMenuUI!.onLevelSceneUnloaded;
        hud.eventLevelSceneUnloaded += moneyUI!.onLevelSceneUnloaded;
        hud.eventLevelSceneUnloaded += playerUnitManager!.onLevelSceneUnloaded;
        hud.eventLevelSceneUnloaded += enemyUnitManager!.onLevelSceneUnloaded;
        hud.eventLevelSceneUnloaded += gameManager!.onLevelSceneUnloaded;
        hud.eventLevelSceneUnloaded += tapSpawner!.onLevelSceneUnloaded;
        hud.eventLevelSceneUnloaded += zombieSpawner!.onLevelSceneUnloaded;
        hud.eventLevelSceneUnloaded += zombieEndRushSpawner!.onLevelSceneUnloaded;
        hud.eventLevelSceneUnloaded += zombieTutorialSpawner!.onLevelSceneUnloaded;
        hud.eventLevelSceneUnloaded += effectManager!.onLevelSceneUnloaded;
        hud.eventLevelSceneUnloaded += levelEndUI!.onLevelSceneUnloaded;
        hud.eventLevelSceneUnloaded += soundUI!.onLevelSceneUnloaded;
        hud.eventLevelSceneUnloaded += soundGame!.onLevelSceneUnloaded;
        hud.eventLevelSceneUnloaded += bloodEffectPool!.onLevelSceneUnloaded;
        hud.eventLevelSceneUnloaded += helicopter!.onLevelSceneUnloaded;
    }

    private void addShopRows()
    {
        unitUI!.eventUpgrade += effectManager!.onShowUpgradeEffect;
        vehicleUI!.eventUpgrade += effectManager.onShowUpgradeEffect;
        // The effect uses eventUpgradeEffect because the powerup shop's eventUpgrade is the one
        // PowerupEventHub connects to the controllers.
        powerupUI!.eventUpgradeEffect += effectManager.onShowUpgradeEffect;
        unitUI.eventPanelClose += effectManager.onStopUpgradeEffect;
        vehicleUI.eventPanelClose += effectManager.onStopUpgradeEffect;
        powerupUI.eventPanelClose += effectManager.onStopUpgradeEffect;
        unitUI.eventMoneyChange += moneyUI!.onMoneyChange;
        vehicleUI.eventMoneyChange += moneyUI.onMoneyChange;
        powerupUI.eventMoneyChange += moneyUI.onMoneyChange;
        achievement!.eventMoneyChange += moneyUI.onMoneyChange;
    }
}

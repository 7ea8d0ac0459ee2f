/*
 * Wires the parts of a level to each other once, in Start, after which screens and the game
 * manager call the listeners directly through their own events. findPeers first looks up the peers
 * by tag and stores them in the fields; Start and the row helpers then read those fields to append
 * listeners. The fields are therefore the state that all the methods share, and no row may be
 * added before findPeers has returned. A new connection to a new peer needs a field, a lookup and
 * a row.
 */
using Roadhold.Engine;
using Roadhold.Game.Core.Cameras;
using Roadhold.Game.Core.Effects;
using Roadhold.Game.Core.Lighting;
using Roadhold.Game.Core.Sound;
using Roadhold.Game.Progress;
using Roadhold.Game.UI.Hud;
using Roadhold.Game.UI.Menu;
using Roadhold.Game.UI.Shops;
using Roadhold.Game.Units;
using Roadhold.Game.Waves.Powerups;
using Roadhold.Game.Waves.Spawners;

namespace Roadhold.Game.Core.Hubs;

/// <summary>
/// Connects the screens, the game manager, the managers, the spawners, the sound, the effects, the light and
/// the cameras for the life of a level. The order in which listeners are added is the order they run in, and
/// it matters: the map selector chooses the map before anyone reads it, and the game manager stores the wave
/// before the spawners, the sound and the light read it. Listeners are never removed; a peer missing at start
/// ends the start there, so the rows after it are never added.
/// </summary>
public partial class UIGameEventHub : Component
{
    /// <summary>
    /// These are null until findPeers runs, and the ! marks in the rows only quiet the compiler;
    /// they check nothing. A row binds to the instance found at start, so assigning a field later
    /// would not move its subscriptions.
    /// </summary>
    private MainMenuUI? mainMenuUI;
    private LevelEndUI? levelEndUI;
    private CameraFollowVehicle? cameraFollowVehicle;
    private MoneyUI? moneyUI;
    private InGameUI? inGameUI;
    private InGamePowerupUI? inGamePowerupUI;
    private UnitUI? unitUI;
    private VehicleUI? vehicleUI;
    private PowerupUI? powerupUI;
    private InGameScroll? inGameScroll;
    private Achievement? achievement;
    private PlayerUnitManager? playerUnitManager;
    private EnemyUnitManager? enemyUnitManager;
    private GameManager? gameManager;
    private MapConfigSelector? mapConfigSelector;
    private LightCycle? lightCycle;
    private PowerupControllerHelicopter? helicopter;
    private UserSetting? userSetting;
    private EnergySetting? energySetting;
    private TapSpawner? tapSpawner;
    private ZombieSpawner? zombieSpawner;
    private ZombieEndRushSpawner? zombieEndRushSpawner;
    private ZombieTutorialSpawner? zombieTutorialSpawner;
    private EffectManager? effectManager;
    private BloodEffectPool? bloodEffectPool;
    private SoundUI? soundUI;
    private SoundGame? soundGame;

    /// <summary>
    /// All lookups come before the first +=, so a missing peer leaves none of these rows added
    /// rather than some. Running Start twice would add each listener twice, because += does not
    /// look for duplicates.
    /// </summary>
    protected override void Start()
    {
        findPeers();
        // ShadowController appends to this same field in its own Start, so its place before or
        // after these rows depends on which component starts first.
        addLevelSceneLoaded(ref mainMenuUI!.eventLevelSceneLoaded);
        addLevelReady(ref mainMenuUI.eventLevelReady);
        // Each screen's field keeps its own list, so a load raised by one screen runs the shared
        // listeners once, not twice.
        addLevelSceneLoaded(ref inGameUI!.eventLevelSceneLoaded);
        addLevelReady(ref inGameUI.eventLevelReady);
        gameManager!.eventGameStart += mainMenuUI.onGameStart;
        gameManager.eventGameStart += inGamePowerupUI!.onGameStart;
        addLevelSceneUnloaded();
        inGameUI.eventDeployUnit += tapSpawner!.onUnitDeploy;
        gameManager.eventGameWin += playerUnitManager!.onGameWin;
        gameManager.eventGameFail += cameraFollowVehicle!.onGameFail;
        // One level finish calls levelEndUI, then inGameUI, then soundGame, each returning before
        // the next begins. An exception in one keeps the later ones from running.
        gameManager.eventLevelFinish += levelEndUI!.onLevelFinish;
        gameManager.eventLevelFinish += inGameUI.onLevelFinish;
        gameManager.eventLevelFinish += soundGame!.onLevelFinish;
        addShopRows();
        gameManager.eventEndRushWarn += inGameUI.onEndRushWarn;
    }

    /// <summary>
    /// Sets all the fields the rows use. The tag picks the scene object; the type picks the
    /// component on it or, with RequirePeerInChildren, below it. Moving a component between the
    /// tagged object and a child can therefore call for the other lookup.
    /// </summary>
    private void findPeers()
    {
        mainMenuUI = RequirePeer<MainMenuUI>(Constants.Tag_MainMenu);
        levelEndUI = RequirePeer<LevelEndUI>(Constants.Tag_MainMenu);
        cameraFollowVehicle = RequirePeer<CameraFollowVehicle>(Constants.Tag_MainMenu);
        // includeInactive lets a screen that is switched off at start be found and hooked, so its
        // rows are in place before it is first shown.
        moneyUI = RequirePeerInChildren<MoneyUI>(Constants.Tag_MainMenu, includeInactive: true);
        inGameUI = RequirePeerInChildren<InGameUI>(Constants.Tag_MainMenu, includeInactive: true);
        inGamePowerupUI = RequirePeerInChildren<InGamePowerupUI>(Constants.Tag_MainMenu, includeInactive: true);
        unitUI = RequirePeerInChildren<UnitUI>(Constants.Tag_MainMenu, includeInactive: true);
        vehicleUI = RequirePeerInChildren<VehicleUI>(Constants.Tag_MainMenu, includeInactive: true);
        powerupUI = RequirePeerInChildren<PowerupUI>(Constants.Tag_MainMenu, includeInactive: true);
        inGameScroll = RequirePeerInChildren<InGameScroll>(Constants.Tag_MainMenu, includeInactive: true);
        achievement = RequirePeerInChildren<Achievement>(Constants.Tag_MainMenu, includeInactive: true);
        playerUnitManager = RequirePeer<PlayerUnitManager>(Constants.Tag_Manager);
        enemyUnitManager = RequirePeer<EnemyUnitManager>(Constants.Tag_Manager);
        gameManager = RequirePeer<GameManager>(Constants.Tag_Manager);
        mapConfigSelector = RequirePeer<MapConfigSelector>(Constants.Tag_Manager);
        lightCycle = RequirePeer<LightCycle>(Constants.Tag_Manager);
        helicopter = RequirePeerInChildren<PowerupControllerHelicopter>(Constants.Tag_Powerup, includeInactive: true);
        userSetting = RequirePeer<UserSetting>(Constants.Tag_Setting);
        energySetting = RequirePeer<EnergySetting>(Constants.Tag_Setting);
        tapSpawner = RequirePeer<TapSpawner>(Constants.Tag_Spawner);
        zombieSpawner = RequirePeer<ZombieSpawner>(Constants.Tag_Spawner);
        zombieEndRushSpawner = RequirePeer<ZombieEndRushSpawner>(Constants.Tag_Spawner);
        zombieTutorialSpawner = RequirePeer<ZombieTutorialSpawner>(Constants.Tag_Spawner);
        effectManager = RequirePeer<EffectManager>(Constants.Tag_EffectManager);
        bloodEffectPool = RequirePeer<BloodEffectPool>(Constants.Tag_BloodEffectPool);
        soundUI = RequirePeer<SoundUI>(Constants.Tag_Sound);
        soundGame = RequirePeer<SoundGame>(Constants.Tag_Sound);
    }
}

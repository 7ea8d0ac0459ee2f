using Roadhold.Engine;
using Roadhold.Game.Progress;
using Roadhold.Game.UI.Hud;
using Roadhold.Game.UI.Menu;
using Roadhold.Game.UI.Shops;
using Roadhold.Game.Units;
using Roadhold.Game.Waves.Powerups;
using Roadhold.Game.Waves.Spawners;

namespace Roadhold.Game.Core;

/// <summary>
/// Connects the screens, the game manager, the managers, the spawners, the sound and the light for the life
/// of a level. The order in which listeners are added is the order they run in, and it matters: the map
/// selector chooses the map before anyone reads it, and the game manager stores the wave before the
/// spawners, the sound and the light read it. Listeners are never removed.
/// </summary>
public class UIGameEventHub : Component
{
    private MainMenuUI? mainMenuUI;
    private MoneyUI? moneyUI;
    private InGameUI? inGameUI;
    private UnitUI? unitUI;
    private VehicleUI? vehicleUI;
    private PowerupUI? powerupUI;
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

    protected override void Start()
    {
        findPeers();
        addLevelSceneLoaded(ref mainMenuUI!.eventLevelSceneLoaded);
        addLevelReady(ref mainMenuUI.eventLevelReady);
        gameManager!.eventGameStart += mainMenuUI.onGameStart;
        gameManager.eventGameWin += playerUnitManager!.onGameWin;
        gameManager.eventLevelFinish += soundGame!.onLevelFinish;
        achievement!.eventMoneyChange += moneyUI!.onMoneyChange;
    }

    private void findPeers()
    {
        mainMenuUI = RequirePeer<MainMenuUI>(Constants.Tag_MainMenu);
        moneyUI = RequirePeerInChildren<MoneyUI>(Constants.Tag_MainMenu, includeInactive: true);
        inGameUI = RequirePeerInChildren<InGameUI>(Constants.Tag_MainMenu, includeInactive: true);
        unitUI = RequirePeerInChildren<UnitUI>(Constants.Tag_MainMenu, includeInactive: true);
        vehicleUI = RequirePeerInChildren<VehicleUI>(Constants.Tag_MainMenu, includeInactive: true);
        powerupUI = RequirePeerInChildren<PowerupUI>(Constants.Tag_MainMenu, includeInactive: true);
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

    // The same listeners in the same order for a load from the menu and a reload from the in-game screen.
    private void addLevelSceneLoaded(ref Action? sceneLoaded)
    {
        sceneLoaded += mapConfigSelector!.onLevelSceneLoaded;
        sceneLoaded += playerUnitManager!.onLevelSceneLoaded;
        sceneLoaded += enemyUnitManager!.onLevelSceneLoaded;
        sceneLoaded += gameManager!.onLevelSceneLoaded;
        sceneLoaded += helicopter!.onLevelSceneLoaded;
        sceneLoaded += userSetting!.onLevelSceneLoaded;
        sceneLoaded += tapSpawner!.onLevelSceneLoaded;
        sceneLoaded += zombieSpawner!.onLevelSceneLoaded;
        sceneLoaded += zombieEndRushSpawner!.onLevelSceneLoaded;
        sceneLoaded += zombieTutorialSpawner!.onLevelSceneLoaded;
        sceneLoaded += energySetting!.onLevelSceneLoaded;
        sceneLoaded += soundUI!.onLevelSceneLoaded;
        sceneLoaded += soundGame!.onLevelSceneLoaded;
        sceneLoaded += lightCycle!.onLevelSceneLoaded;
    }

    private void addLevelReady(ref Action? levelReady)
    {
        levelReady += playerUnitManager!.onLevelReady;
        levelReady += enemyUnitManager!.onLevelReady;
        levelReady += gameManager!.onLevelReady;
        levelReady += effectManager!.onLevelReady;
    }
}

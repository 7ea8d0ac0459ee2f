/*
 * Routes click events from the screens, and volume changes from the settings panel, to the one
 * SoundUI found at start. Start does all the work: it finds every peer first and only then adds
 * listeners, so a failed lookup leaves nothing connected. After that the events call SoundUI
 * directly.
 */
using Roadhold.Engine;
using Roadhold.Game.Core.Sound;
using Roadhold.Game.UI.Hud;
using Roadhold.Game.UI.Menu;
using Roadhold.Game.UI.Shops;

namespace Roadhold.Game.Core.Hubs;

/// <summary>Connects the screens' click-sound events and the settings panel's volume preview to the menu sound.</summary>
public class UISoundEventHub : Component
{
    /// <summary>
    /// Only Start reads these fields; the subscriptions themselves live in the screens' delegates.
    /// </summary>
    private MainMenuUI? mainMenuUI;
    private InGameUI? inGameUI;
    private AppSettingUI? appSettingUI;
    private PowerupUI? powerupUI;
    private UnitUI? unitUI;
    private VehicleUI? vehicleUI;
    private Achievement? achievement;
    private SoundUI? soundUI;

    protected override void Start()
    {
        mainMenuUI = RequirePeer<MainMenuUI>(Constants.Tag_MainMenu);
        inGameUI = RequirePeerInChildren<InGameUI>(Constants.Tag_MainMenu, includeInactive: true);
        appSettingUI = RequirePeerInChildren<AppSettingUI>(Constants.Tag_MainMenu, includeInactive: true);
        powerupUI = RequirePeerInChildren<PowerupUI>(Constants.Tag_MainMenu, includeInactive: true);
        unitUI = RequirePeerInChildren<UnitUI>(Constants.Tag_MainMenu, includeInactive: true);
        vehicleUI = RequirePeerInChildren<VehicleUI>(Constants.Tag_MainMenu, includeInactive: true);
        achievement = RequirePeerInChildren<Achievement>(Constants.Tag_MainMenu, includeInactive: true);
        soundUI = RequirePeer<SoundUI>(Constants.Tag_Sound);

        // Volume has its own handler; the rows after it share onButtonClickSound, so a click
        // sounds the same from whichever screen it comes.
        appSettingUI.eventVolumeChange += soundUI.onVolumeChange;
        // The main menu's event is named eventButtonClickSound, unlike the eventButtonClick of the
        // other screens.
        mainMenuUI.eventButtonClickSound += soundUI.onButtonClickSound;
        inGameUI.eventButtonClick += soundUI.onButtonClickSound;
        appSettingUI.eventButtonClick += soundUI.onButtonClickSound;
        powerupUI.eventButtonClick += soundUI.onButtonClickSound;
        unitUI.eventButtonClick += soundUI.onButtonClickSound;
        vehicleUI.eventButtonClick += soundUI.onButtonClickSound;
        achievement.eventButtonClick += soundUI.onButtonClickSound;
    }
}

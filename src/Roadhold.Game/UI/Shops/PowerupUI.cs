using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;

namespace Roadhold.Game.UI.Shops;

/// <summary>The powerups shop panel "Powerup": for now it keeps the stored selection and closes on "powerup-back".</summary>
public class PowerupUI : Component
{
    public const string Panel_name = "Powerup";

    /// <summary>Name id of the item selected in the panel; the stored selection until the carousel changes it.</summary>
    public string selectedNameId = "";

    public Action<ClickSoundKind?>? eventButtonClick;

    /// <summary>Raised with the panel name and <see cref="selectedNameId"/> when the panel closes.</summary>
    public Action<string, string>? eventPanelClose;

    private UserSetting? userSetting;

    public void onPowerupClick(string command)
    {
        if (command == "powerup-back")
        {
            eventButtonClick?.Invoke(null);
            closePanel();
        }
    }

    public void closePanel() => eventPanelClose?.Invoke(Panel_name, selectedNameId);

    protected override void Start()
    {
        userSetting = RequirePeer<UserSetting>(Constants.Tag_Setting);
        selectedNameId = userSetting.getSelectedPowerup();
    }
}

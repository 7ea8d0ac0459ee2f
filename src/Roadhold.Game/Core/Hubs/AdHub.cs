using Roadhold.Engine;
using Roadhold.Game.Core.Ads;
using Roadhold.Game.Core.Sound;
using Roadhold.Game.UI.Hud;
using Roadhold.Game.UI.Menu;

namespace Roadhold.Game.Core.Hubs;

/// <summary>Connects the level-end screen to the rewarded advert and the reward sound, and the advert's result back.</summary>
public class AdHub : Component
{
    private MainMenuUI? mainMenuUI;
    private LevelEndUI? levelEndUI;
    private SoundUI? soundUI;
    private Ad? ad;

    protected override void Start()
    {
        mainMenuUI = RequirePeer<MainMenuUI>(Constants.Tag_MainMenu);
        levelEndUI = RequirePeer<LevelEndUI>(Constants.Tag_MainMenu);
        soundUI = RequirePeer<SoundUI>(Constants.Tag_Sound);
        ad = RequirePeer<Ad>(Constants.Tag_Ad);
        levelEndUI.eventRewardShow += ad.onRewardShow;
        levelEndUI.eventRewardSound += soundUI.onRewardSound;
        ad.eventRewardFinish += levelEndUI.onRewardFinish;
    }
}

namespace Roadhold.Game.Content.Audio;

/// <summary>Ids of the game's clips, so code names a sound instead of spelling a string.</summary>
public static class SoundIds
{
    public const string Button = "button";
    public const string Buy = "buy";
    public const string Upgrade = "upgrade";
    /// <summary>A unit deployed from the deck (the id avoids "Unit", which marks player unit name ids).</summary>
    public const string UseUnit = "deploy";
    public const string ClaimReward = "claimReward";

    /// <summary>Coins counting up on the level-end screen.</summary>
    public const string Reward = "reward";

    /// <summary>A melee blow or a bite.</summary>
    public const string Hit = "hit";

    public const string Blast = "blast";
    public const string Gunshot = "gunshot";

    /// <summary>Rotor loop.</summary>
    public const string Helicopter = "helicopter";

    public const string MusicMenu = "menu";
    public const string MusicDay = "day";
    public const string MusicNight = "night";

    /// <summary>Music after a won level.</summary>
    public const string MusicLevelEnd = "levelEnd";

    /// <summary>Music after a lost level.</summary>
    public const string MusicLevelFail = "levelFail";

    /// <summary>The one-shot effects.</summary>
    public static readonly IReadOnlyList<string> Effects = [Button, Buy, Upgrade, UseUnit, ClaimReward, Reward, Hit, Blast, Gunshot];

    /// <summary>The clips made to loop: the music and the helicopter.</summary>
    public static readonly IReadOnlyList<string> Loops = [MusicMenu, MusicDay, MusicNight, MusicLevelEnd, MusicLevelFail, Helicopter];
}

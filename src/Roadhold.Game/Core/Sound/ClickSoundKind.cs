namespace Roadhold.Game.Core.Sound;

/// <summary>The kind of button sound a screen asks for; no kind at all means the plain button sound.</summary>
public enum ClickSoundKind
{
    Button = 0,
    Buy = 1,
    Upgrade = 2,
    UseUnit = 3,
    ClaimReward = 4,
}

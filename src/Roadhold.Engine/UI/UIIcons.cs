namespace Roadhold.Engine.UI;

/// <summary>
/// Icon ids that the desktop draws as vector shapes (for <see cref="UIImage.IconId"/>). Any other id is
/// drawn from the model registered for it in <see cref="IconRegistry"/>.
/// </summary>
public static class UIIcons
{
    public const string Coins = "coins";
    public const string Crystal = "crystal";
    public const string Lock = "lock";
    public const string Plus = "plus";
    public const string Upgrade = "upgrade";
    public const string Energy = "energy";
    public const string Settings = "settings";
    public const string Trophy = "trophy";
    public const string Close = "close";
    public const string Back = "back";
    public const string Play = "play";
    public const string Pause = "pause";
    public const string Shield = "shield";
    public const string Fury = "fury";
    public const string Helicopter = "helicopter";
    public const string Video = "video";
    public const string Star = "star";
    public const string Shop = "shop";
    public const string Home = "home";
    public const string Hand = "hand";
    public const string TapRing = "tap-ring";
}

namespace Roadhold.Game.Content.Scenes;

/// <summary>A landscape feature that shapes a level scene beyond its props.</summary>
public enum LevelFeature
{
    None,

    /// <summary>The road crosses a river on a bridge.</summary>
    River,

    /// <summary>Open water along the far side, quays and cranes before it.</summary>
    Harbour,

    /// <summary>Striped crop fields on the far side.</summary>
    Fields,

    /// <summary>Pools of dark water scattered on both sides.</summary>
    Swamp,

    /// <summary>Raised pavements along both edges.</summary>
    Pavement,
}

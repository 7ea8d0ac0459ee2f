namespace Roadhold.Game.Content.Models;

/// <summary>How a hulk or tank zombie carries itself.</summary>
internal enum HulkBuild
{
    Upright,
    Hunched,
    Knuckles,
}

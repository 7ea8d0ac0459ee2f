using Roadhold.Engine.Rendering;
using Roadhold.Game.Content.Models;

namespace Roadhold.Game.Content.Scenes;

/// <summary>One kind of prop a layout may place: its colour, size step and how often it is picked.</summary>
public readonly record struct PropChoice(PropKind Kind, Color Color, int Size = 0, int Weight = 1)
{
    /// <summary>Whether it stands tall enough to hide the road from the camera.</summary>
    public bool IsLarge => Kind is PropKind.House or PropKind.Barn or PropKind.Building or PropKind.Container
        or PropKind.Crane or PropKind.Cliff or PropKind.Watchtower or PropKind.Tent;
}

namespace Roadhold.Game.Content.Models;

/// <summary>The roadside props the level scenes are dressed with.</summary>
public enum PropKind
{
    House,
    Tree,
    Pine,
    SnowPine,
    DeadTree,
    LampPost,
    CarWreck,
    Fence,
    Barrier,
    Rock,
    SnowPile,
    Container,
    Crate,
    Cactus,
    HayBale,
    Building,
    Tombstone,
    Sandbags,
    Tent,
    Crane,
    Watchtower,
    Cliff,
    Bush,
    Barn,
}

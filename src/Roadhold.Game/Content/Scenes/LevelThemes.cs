/*
 * Supplies the fixed data from which the level scenes are built; the only code that runs is the
 * static initialisers. LevelScenes.Register walks the table by index and passes entry i to
 * LevelSceneBuilder for the scene "Level_" plus i, so the position in the array decides which
 * scene a place becomes. The named colours are read once, while the table is being filled. An
 * entry may leave out whatever has a default in LevelTheme, so changing a default there changes
 * each place that is silent about it.
 */
using Roadhold.Engine.Rendering;
using Roadhold.Game.Content.Models;
using static Roadhold.Game.Content.Models.PropKind;

namespace Roadhold.Game.Content.Scenes;

/// <summary>The fifteen places along the road, in the order the waves reach them.</summary>
public static class LevelThemes
{
    /// <summary>
    /// Static fields are initialised in the order they are written, so these colours must stay
    /// above the table; below it, the entries would copy them before they were assigned. This one
    /// is the road of four places: town outskirts, suburb, river bridge and gas station crossroads.
    /// </summary>
    private static readonly Color Asphalt = new(62, 64, 70);
    /// <summary>
    /// Paler and less blue than Asphalt. Pine forest, farmland and army checkpoint use it, so a
    /// change here repaints three roads.
    /// </summary>
    private static readonly Color OldAsphalt = new(84, 82, 80);
    /// <summary>
    /// Used once, as the ground of the town outskirts; the other places give their own ground
    /// colour.
    /// </summary>
    private static readonly Color Grass = new(92, 142, 72);
    /// <summary>
    /// Serves both trees and bushes, for example in the town outskirts, so the two change shade
    /// together.
    /// </summary>
    private static readonly Color Leaf = new(70, 128, 60);
    /// <summary>
    /// For pines only: the forest's main pine and the pines by the river bridge. The forest mixes
    /// in a second, lighter pine of its own so that the trees are not all one shade.
    /// </summary>
    private static readonly Color Needle = new(40, 92, 58);
    /// <summary>
    /// The rocks of the town, the forest and the river bridge; desert, canyon, snow and graveyard
    /// rocks carry their own tints to suit their ground.
    /// </summary>
    private static readonly Color Stone = new(128, 124, 118);
    /// <summary>
    /// Covers crates in the yard, the harbour and at the gas station, and also both fence uses of
    /// the farmland, its near-side prop and its edge line.
    /// </summary>
    private static readonly Color Timber = new(140, 104, 70);
    /// <summary>
    /// Barriers only. The industrial yard uses it for a near-side prop and for the edge line, so
    /// those two match there.
    /// </summary>
    private static readonly Color Concrete = new(170, 168, 160);
    /// <summary>
    /// Only ever a wreck colour: industrial yard, desert highway, harbour and red canyon.
    /// </summary>
    private static readonly Color Rust = new(150, 82, 50);
    /// <summary>
    /// Slightly blue and short of full white. It colours the suburb's near-side fence and the snow
    /// piles, which therefore stay close to the snowfield's ground of 230, 236, 242.
    /// </summary>
    private static readonly Color White = new(232, 236, 240);

    /// <summary>
    /// Must hold at least LevelScenes.Count entries: with fewer, Register fails on the index, and a
    /// sixteenth would never be registered. Seeds run from 101 to 115, index plus 101, so no two
    /// places share one; Seed is not a required property, and a new entry that forgets it compiles
    /// with 0. Near-side props stand between road and camera, so none of them is of a kind that
    /// PropChoice.IsLarge names; keep it so. The same theme object serves each build of its scene,
    /// so code that reads the prop arrays must not write to them.
    /// </summary>
    public static readonly LevelTheme[] All =
    [
        new()
        {
            // In a prop the numbers after the colour are size step and weight, 0 and 1 when left
            // out. The far side here has weights 3, 2, 3 and 1, nine in all, with the second house
            // one size step larger than the first. Lanes is not given, so it stays 2 and RoadWidth
            // is 4 + 2 * 2 = 8; the four places with Lanes = 3 get 10. Spacing stays 8 and StopZ 4
            // for the same reason. A place without LampColor or EdgeLine leaves them null, as the
            // red canyon does.
            Place = "Town outskirts", Seed = 101, Sky = new(135, 190, 235), Ground = Grass, Road = Asphalt, Shoulder = new(120, 116, 104),
            FarSide = [new(House, new(214, 196, 160), 0, 3), new(House, new(176, 196, 214), 1, 2), new(Tree, Leaf, 0, 3), new(Bush, Leaf)],
            NearSide = [new(Bush, Leaf), new(Rock, Stone)], EdgeLine = new(Fence, new(236, 236, 230)),
            LampColor = new(80, 84, 90), Wrecks = 2, WreckColor = new(170, 60, 50),
        },
        new()
        {
            Place = "Suburb", Seed = 102, Sky = new(150, 200, 240), Ground = new(110, 160, 80), Road = Asphalt, Shoulder = new(190, 186, 176),
            FarSide = [new(House, new(236, 220, 190), 0, 2), new(House, new(200, 170, 150), 0, 2), new(House, new(170, 190, 160), 1), new(Tree, new(84, 150, 70), 0, 2), new(Bush, Leaf, 0, 2)],
            NearSide = [new(Bush, new(84, 150, 70)), new(Fence, White)], Feature = LevelFeature.Pavement, FeatureColor = new(196, 194, 188),
            LampColor = new(60, 64, 70), Wrecks = 1, WreckColor = new(60, 90, 160), Spacing = 7f,
        },
        new()
        {
            Place = "Pine forest", Seed = 103, Sky = new(160, 196, 210), Ground = new(58, 96, 52), Road = OldAsphalt, Shoulder = new(96, 80, 60),
            FarSide = [new(Pine, Needle, 0, 5), new(Pine, new(52, 104, 66), 0, 3), new(Rock, Stone), new(DeadTree, new(90, 74, 60))],
            NearSide = [new(Rock, Stone), new(Bush, new(50, 96, 50), 0, 2)], Wrecks = 1, WreckColor = new(90, 110, 80), Spacing = 4.5f,
            LightColor = new(240, 244, 220), LightIntensity = 0.9f, Ambient = 0.3f, StopZ = 3f,
        },
        new()
        {
            Place = "Industrial yard", Seed = 104, Sky = new(170, 176, 180), Ground = new(120, 118, 110), Road = new(70, 70, 72), Shoulder = new(100, 98, 92),
            FarSide = [new(Container, new(190, 70, 50), 0, 2), new(Container, new(50, 100, 150), 0, 2), new(Container, new(80, 140, 90)), new(Crate, Timber, 0, 2), new(Building, new(150, 140, 128), 0)],
            NearSide = [new(Crate, Timber), new(PropKind.Barrier, Concrete)], EdgeLine = new(PropKind.Barrier, Concrete),
            LampColor = new(110, 110, 100), Wrecks = 3, WreckColor = Rust, Lanes = 3, StopZ = 5f,
        },
        new()
        {
            Place = "River bridge", Seed = 105, Sky = new(140, 186, 226), Ground = new(96, 136, 76), Road = Asphalt, Shoulder = new(150, 146, 136),
            FarSide = [new(Tree, Leaf, 0, 3), new(Pine, Needle, 0, 2), new(Rock, Stone), new(Bush, Leaf, 0, 2), new(House, new(226, 214, 190), 0)],
            NearSide = [new(Rock, Stone), new(Bush, Leaf)], Feature = LevelFeature.River, FeatureColor = new(56, 110, 160),
            LampColor = new(70, 74, 80), Wrecks = 2, WreckColor = new(200, 180, 60), Spacing = 5.5f,
        },
        new()
        {
            Place = "Desert highway", Seed = 106, Sky = new(236, 200, 150), Ground = new(214, 184, 130), Road = new(92, 84, 76), Shoulder = new(190, 160, 112), Marking = new(240, 200, 60),
            FarSide = [new(Cactus, new(80, 130, 70), 0, 3), new(Rock, new(180, 120, 80), 0, 2), new(Cliff, new(196, 130, 86), 0), new(DeadTree, new(140, 110, 80))],
            NearSide = [new(Rock, new(180, 130, 90)), new(Cactus, new(90, 140, 76))], Wrecks = 3, WreckColor = Rust, Spacing = 10f,
            LightColor = new(255, 232, 196), LightIntensity = 1.15f, Ambient = 0.4f, StopZ = 2f,
        },
        new()
        {
            Place = "Snowfield", Seed = 107, Sky = new(200, 216, 230), Ground = new(230, 236, 242), Road = new(96, 100, 108), Shoulder = new(206, 212, 220),
            FarSide = [new(SnowPine, new(44, 84, 64), 0, 4), new(SnowPile, White, 0, 2), new(House, new(150, 90, 70), 0), new(Rock, new(150, 156, 164))],
            NearSide = [new(SnowPile, White, 0, 3), new(Rock, new(150, 156, 164))], EdgeLine = new(Fence, new(120, 96, 70)),
            Wrecks = 1, WreckColor = new(60, 80, 120), LightColor = new(230, 240, 255), Ambient = 0.45f, Spacing = 6f,
        },
        new()
        {
            Place = "Farmland", Seed = 108, Sky = new(146, 198, 236), Ground = new(120, 160, 70), Road = OldAsphalt, Shoulder = new(140, 112, 76),
            FarSide = [new(Barn, new(170, 50, 40), 0, 1), new(HayBale, new(220, 190, 100), 0, 3), new(Tree, Leaf), new(House, new(240, 230, 210), 0)],
            NearSide = [new(HayBale, new(220, 190, 100)), new(Fence, Timber, 0, 2)], Feature = LevelFeature.Fields, FeatureColor = new(214, 186, 90),
            EdgeLine = new(Fence, Timber), Wrecks = 1, WreckColor = new(60, 120, 70), Spacing = 11f, StopZ = 5f,
        },
        new()
        {
            Place = "Harbour", Seed = 109, Sky = new(150, 180, 210), Ground = new(130, 128, 124), Road = new(74, 74, 78), Shoulder = new(150, 148, 140),
            FarSide = [new(Container, new(40, 110, 160), 0, 2), new(Container, new(200, 140, 40), 0, 2), new(Crane, new(230, 180, 40), 0), new(Crate, Timber)],
            NearSide = [new(Crate, Timber), new(PropKind.Barrier, new(230, 200, 60))], Feature = LevelFeature.Harbour, FeatureColor = new(40, 84, 120),
            LampColor = new(90, 96, 104), Wrecks = 2, WreckColor = Rust, Lanes = 3, Spacing = 9f,
        },
        new()
        {
            Place = "Gas station crossroads", Seed = 110, Sky = new(176, 200, 220), Ground = new(140, 150, 100), Road = Asphalt, Shoulder = new(170, 166, 156), Marking = new(246, 210, 70),
            FarSide = [new(Building, new(220, 60, 50), 0), new(PropKind.Barrier, Concrete), new(Tree, new(90, 130, 60)), new(House, new(220, 214, 200), 0)],
            NearSide = [new(PropKind.Barrier, Concrete), new(Crate, Timber)], EdgeLine = new(PropKind.Barrier, new(220, 220, 214)),
            LampColor = new(200, 200, 196), Wrecks = 4, WreckColor = new(180, 180, 190), Lanes = 3, StopZ = 3f,
        },
        new()
        {
            Place = "Red canyon", Seed = 111, Sky = new(230, 170, 120), Ground = new(176, 100, 66), Road = new(96, 80, 72), Shoulder = new(150, 92, 64),
            FarSide = [new(Cliff, new(166, 84, 56), 1, 3), new(Cliff, new(186, 104, 70), 2, 2), new(Rock, new(150, 80, 56), 0, 2)],
            NearSide = [new(Rock, new(160, 90, 60), 0, 3)], Wrecks = 2, WreckColor = Rust, Spacing = 9f,
            LightColor = new(255, 220, 180), LightIntensity = 1.1f, Ambient = 0.38f, StopZ = 4f,
        },
        new()
        {
            Place = "Swamp", Seed = 112, Sky = new(150, 160, 140), Ground = new(74, 90, 56), Road = new(76, 74, 66), Shoulder = new(90, 82, 60),
            FarSide = [new(DeadTree, new(70, 62, 50), 0, 4), new(Bush, new(70, 96, 50), 0, 2), new(Tree, new(60, 90, 50))],
            NearSide = [new(Bush, new(64, 90, 46), 0, 2), new(DeadTree, new(70, 62, 50))], Feature = LevelFeature.Swamp, FeatureColor = new(50, 66, 56),
            Wrecks = 1, WreckColor = new(80, 90, 70), LightColor = new(220, 230, 200), LightIntensity = 0.8f, Ambient = 0.3f, Spacing = 6f,
        },
        new()
        {
            Place = "City centre", Seed = 113, Sky = new(170, 190, 214), Ground = new(110, 112, 116), Road = new(56, 58, 64), Shoulder = new(160, 160, 160),
            FarSide = [new(Building, new(190, 180, 170), 1, 2), new(Building, new(150, 160, 176), 2, 2), new(Building, new(200, 150, 120), 3), new(Tree, Leaf)],
            NearSide = [new(PropKind.Barrier, Concrete), new(Bush, Leaf)], Feature = LevelFeature.Pavement, FeatureColor = new(184, 182, 178),
            LampColor = new(50, 54, 60), Wrecks = 4, WreckColor = new(200, 200, 60), Lanes = 3, Spacing = 9f, StopZ = 5f,
        },
        new()
        {
            Place = "Army checkpoint", Seed = 114, Sky = new(160, 180, 170), Ground = new(116, 120, 80), Road = OldAsphalt, Shoulder = new(130, 120, 90),
            FarSide = [new(Tent, new(96, 110, 70), 0, 2), new(Watchtower, new(110, 90, 64), 0), new(Sandbags, new(176, 160, 120), 0, 2), new(Container, new(90, 104, 70))],
            NearSide = [new(Sandbags, new(176, 160, 120), 0, 2), new(PropKind.Barrier, Concrete)], EdgeLine = new(PropKind.Barrier, new(200, 196, 180)),
            LampColor = new(90, 96, 80), Wrecks = 2, WreckColor = new(80, 96, 64), StopZ = 3f,
        },
        new()
        {
            Place = "Old graveyard", Seed = 115, Sky = new(96, 100, 130), Ground = new(64, 80, 60), Road = new(70, 70, 74), Shoulder = new(80, 76, 66),
            FarSide = [new(Tombstone, new(150, 150, 156), 0, 6), new(DeadTree, new(60, 54, 48), 0, 2), new(House, new(110, 100, 110), 1), new(Pine, new(36, 60, 50))],
            NearSide = [new(Tombstone, new(140, 140, 146), 0, 2), new(Rock, new(100, 100, 104))], EdgeLine = new(Fence, new(46, 46, 50)),
            LampColor = new(40, 40, 46), Wrecks = 1, WreckColor = new(90, 70, 60), LightColor = new(200, 210, 255), LightIntensity = 0.7f, Ambient = 0.28f, Spacing = 3.5f,
        },
    ];
}

using Roadhold.Engine;
using Roadhold.Engine.Services;
using Roadhold.Game.Core;

namespace Roadhold.Game.Tests.Progress;

/// <summary>A world holding one scene built by the given builder, over the given preferences.</summary>
internal sealed class SettingWorld
{
    private SettingWorld(World world, Scene scene)
    {
        World = world;
        Scene = scene;
    }

    public World World { get; }

    public Scene Scene { get; }

    public MemoryPreferences Preferences => (MemoryPreferences)World.Services.Preferences;

    public MemoryAnalytics Analytics => (MemoryAnalytics)World.Services.Analytics;

    /// <summary>Loads the scene and runs one frame, so every creation and start step has run.</summary>
    public static SettingWorld Start(Action<Scene> build, MemoryPreferences? preferences = null, int seed = 1)
    {
        GameManager.gameStatus = GameStatus.Sleep;
        GameManager.gameRunnigTime = 0;
        GameManager.currentWave = 0;
        var services = WorldServices.CreateHeadless(preferences ?? new MemoryPreferences());
        var world = new World(seed, services);
        world.Scenes.Register("Fixture", build);
        var scene = world.Scenes.Load("Fixture")!;
        world.Step(0.02f);
        return new SettingWorld(world, scene);
    }

    /// <summary>A scene with one object tagged "Setting" carrying the given components in order.</summary>
    public static Action<Scene> SettingObject(Action<SceneObject> addComponents) => scene =>
    {
        var obj = scene.CreateObject("Setting");
        obj.Tag = Constants.Tag_Setting;
        addComponents(obj);
    };

    public T Get<T>()
        where T : class => World.FindWithTag(Constants.Tag_Setting)!.GetComponent<T>()!;
}

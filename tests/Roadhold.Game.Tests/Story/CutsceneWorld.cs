using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Content.Screens;
using Roadhold.Game.Core;
using Roadhold.Game.Story;
using Roadhold.Game.Tests.UI;

namespace Roadhold.Game.Tests.Story;

/// <summary>
/// The whole game with the cutscene seen, and "Level_0" loaded at once, so a test calls a director's load
/// itself and times everything from that call on the manual clock.
/// </summary>
internal sealed class CutsceneWorld : IDisposable
{
    private CutsceneWorld(MenuWorld menu)
    {
        Menu = menu;
        World.Scenes.Load(CutsceneStart.Scene_name);
        World.Step(MenuWorld.Frame);
        Director = World.FindWithTag(Constants.Tag_Cutscene)!.GetComponent<CutsceneStart>()!;
    }

    public MenuWorld Menu { get; }

    public World World => Menu.World;

    public CutsceneStart Director { get; }

    public SceneObject Camera => World.FindWithTag(Constants.Tag_LevelCamera)!.GetComponentInChildren<Camera>()!.SceneObject;

    /// <summary>A game whose story cutscene is still unseen (so the overlay stores it), with no menu load under way.</summary>
    public static CutsceneWorld Start() => new(MenuWorld.Returning(cutsceneSeen: false, stored: p => p.SetInt("UserCurrentWave", 3)));

    /// <summary>A director of type <typeparamref name="T"/> of its own, staged like the game's.</summary>
    public T AddDirector<T>()
        where T : CutsceneStart, new()
    {
        var obj = World.CreateObject(typeof(T).Name, null, Director.SceneObject.Scene);
        var director = obj.AddComponent<T>();
        CutsceneScreen.ConfigureDirector(director.SceneObject.Scene!, director);
        director.storyText = Director.storyText;
        return director;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(MenuWorld.Frame);
        }
    }

    /// <summary>Steps until the condition holds (at most the given seconds); returns the seconds it took.</summary>
    public float RunUntil(Func<bool> condition, float maxSeconds)
    {
        var start = World.Time.Time;
        while (!condition() && World.Time.Time - start < maxSeconds)
        {
            World.Step(MenuWorld.Frame);
        }

        return World.Time.Time - start;
    }

    public void Run(float seconds) => Menu.Run(seconds);

    public void Dispose() => Menu.Dispose();
}

/// <summary>A director that records every point it is asked to place a member at.</summary>
internal sealed class RecordingDirector : CutsceneStart
{
    public readonly List<Vector3> ZombiePoints = [];
    public readonly List<Vector3> UnitPoints = [];

    protected override void spawnCutsceneZombie(Vector3 point)
    {
        ZombiePoints.Add(point);
        base.spawnCutsceneZombie(point);
    }

    protected override void spawnCutsceneUnit(Vector3 point)
    {
        UnitPoints.Add(point);
        base.spawnCutsceneUnit(point);
    }
}

/// <summary>The showcase, recording its placements.</summary>
internal sealed class RecordingShowcase : AppIcon
{
    public readonly List<Vector3> ZombiePoints = [];
    public readonly List<Vector3> UnitPoints = [];

    protected override void spawnCutsceneZombie(Vector3 point)
    {
        ZombiePoints.Add(point);
        base.spawnCutsceneZombie(point);
    }

    protected override void spawnCutsceneUnit(Vector3 point)
    {
        UnitPoints.Add(point);
        base.spawnCutsceneUnit(point);
    }
}

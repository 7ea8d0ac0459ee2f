/*
 * Boots a world from a registered scene and steps it by hand to check the order of component
 * callbacks, then checks a timed routine. Recorder writes its callbacks to a shared static list,
 * and Waiter counts how often its routine resumes.
 */
using System.Collections;
using Roadhold.Engine;

namespace Roadhold.Engine.Tests;

public class SmokeTests
{
    private sealed class Recorder : Component
    {
        public static readonly List<string> Calls = [];
        public string Label = "";

        protected override void Awake() => Calls.Add(Label + ".Awake");

        protected override void OnEnable() => Calls.Add(Label + ".OnEnable");

        protected override void Start() => Calls.Add(Label + ".Start");

        protected override void Update() => Calls.Add(Label + ".Update");
    }

    private sealed class Waiter : Component
    {
        public int Resumed;

        public IEnumerator Run()
        {
            yield return new WaitSeconds(0.05f);
            Resumed++;
        }
    }

    [Fact]
    public void MainSceneBootsAndRuns()
    {
        Recorder.Calls.Clear();
        var world = new World(1);
        world.Scenes.Register("Main", s =>
        {
            var o = s.CreateObject("A");
            // The label is set after AddComponent returns, yet "a.Awake" is expected, so Awake
            // must wait until the scene callback has finished.
            o.AddComponent<Recorder>().Label = "a";
        });
        world.Scenes.Load("Main");
        world.Step(0.02f);
        world.Step(0.02f);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.Update"], Recorder.Calls);

        var w = world.CreateObject("W").AddComponent<Waiter>();
        w.StartRoutine(w.Run());
        world.Step(0.02f);
        world.Step(0.02f);
        // Two steps add up to 0.04 s, short of the 0.05 s wait; the third reaches 0.06 s and
        // resumes the routine.
        Assert.Equal(0, w.Resumed);
        world.Step(0.02f);
        Assert.Equal(1, w.Resumed);
    }
}

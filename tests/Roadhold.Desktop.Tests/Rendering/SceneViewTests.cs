/*
 * Checks which camera and light SceneView.Pick takes from a world as objects are added, disabled
 * and destroyed.
 */
using Roadhold.Desktop.Rendering;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;

namespace Roadhold.Desktop.Tests.Rendering;

public class SceneViewTests
{
    [Fact]
    public void PicksTheLiveCameraWithTheHighestDepthAndTheFirstLight()
    {
        var world = new World(1);
        world.Scenes.Register("Main", _ => { });
        world.Scenes.ActiveScene = world.Scenes.Load("Main");
        Camera Cam(string name, float depth)
        {
            var c = world.CreateObject(name).AddComponent<Camera>();
            c.Depth = depth;
            return c;
        }

        var view = new SceneView();
        view.Pick(world);
        Assert.Null(view.Camera);
        Assert.Null(view.Light);

        var low = Cam("Low", -1);
        var first = Cam("First", 5);
        // Equal depth but created later, so it must lose to First until that one is gone.
        Cam("Tie", 5);
        // This and the next camera have the greatest depths, so Pick fails the test if it looks at
        // depth before liveness.
        Cam("Hidden", 50).SceneObject.SetActive(false);
        Cam("Off", 40).Enabled = false;
        var light = world.CreateObject("Sun").AddComponent<Light>();
        world.CreateObject("Moon").AddComponent<Light>();

        view.Pick(world);
        Assert.Same(first, view.Camera);
        Assert.Same(light, view.Light);

        world.Destroy(first.SceneObject);
        // The world is stepped after Destroy and before the next Pick, so the test doesn't depend
        // on the state in between.
        world.Step(0.02f);
        view.Pick(world);
        Assert.Equal("Tie", view.Camera!.SceneObject.Name);
        Assert.NotSame(low, view.Camera);
    }
}

namespace Roadhold.Engine.Tests.Core;

internal static class TestWorld
{
    /// <summary>A world with an empty scene "Main" loaded to hold new objects.</summary>
    public static World Create(int seed = 1)
    {
        var world = new World(seed);
        world.Scenes.Register("Main", static _ => { });
        world.Scenes.Load("Main");
        return world;
    }

    public static void Run(this World world, int frames, float dt = 0.02f)
    {
        for (var i = 0; i < frames; i++)
        {
            world.Step(dt);
        }
    }

    /// <summary>An object with a component, live in the world.</summary>
    public static T Spawn<T>(this World world, string name, Transform? parent = null)
        where T : Component, new()
        => world.CreateObject(name, parent).AddComponent<T>();
}

using Roadhold.Engine;
using Roadhold.Game.Content;

namespace Roadhold.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        _ = args;
        var world = new World(0);
        GameContent.Boot(world);
        for (var i = 0; i < 10; i++)
        {
            world.Step(1f / 60f);
        }

        Console.WriteLine("Roadhold: " + world.Objects.Count + " objects");
        return 0;
    }
}

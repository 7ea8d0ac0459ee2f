using Roadhold.Engine;
using Roadhold.Engine.UI;

namespace Roadhold.Game.Tests.UI;

public class ScreenIconTests
{
    [Fact]
    public void ACloseCrossIsOnlyDrawnOnSomethingThatCanBePressed()
    {
        using var m = MenuWorld.Returning();
        var crosses = new List<string>();
        var dead = new List<string>();
        // Every screen of the menu, the HUD and its result panels included, whether shown now or not.
        foreach (var image in m.Menu.SceneObject.GetComponentsInChildren<UIImage>(includeInactive: true))
        {
            if (image.IconId != UIIcons.Close)
            {
                continue;
            }

            crosses.Add(PathOf(image.SceneObject));
            if (!Pressable(image.SceneObject))
            {
                dead.Add(PathOf(image.SceneObject));
            }
        }

        Assert.NotEmpty(crosses);
        Assert.True(dead.Count == 0, "close crosses that no button holds:\n" + string.Join('\n', dead));
    }

    // An icon button draws its icon as a child of the pressed object.
    private static bool Pressable(SceneObject obj) =>
        obj.GetComponent<Button>() != null || obj.Transform.Parent?.SceneObject.GetComponent<Button>() != null;

    private static string PathOf(SceneObject obj)
    {
        var names = new List<string>();
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            names.Insert(0, t.SceneObject.Name);
        }

        return string.Join('/', names);
    }
}

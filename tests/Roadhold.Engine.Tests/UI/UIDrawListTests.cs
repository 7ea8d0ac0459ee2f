/*
 * Builds one small canvas hierarchy in a fresh world and checks the order in which
 * UIDrawList.Build lists its images and texts. Canvases are expected by rising SortOrder, equal
 * orders by their place in the hierarchy, and elements within a canvas parent first. Inactive
 * objects and disabled components must be missing from the list.
 */
using Roadhold.Engine.UI;

namespace Roadhold.Engine.Tests.UI;

public class UIDrawListTests
{
    [Fact]
    public void DrawsCanvasesBySortOrderThenHierarchyOrderSkippingHiddenElements()
    {
        var world = new World(1);
        world.Scenes.Register("Main", _ => { });
        world.Scenes.ActiveScene = world.Scenes.Load("Main");

        SceneObject Element(string name, SceneObject parent, bool text = false)
        {
            var o = world.CreateObject(name, parent.Transform);
            o.AddComponent<RectTransform>();
            if (text)
            {
                o.AddComponent<UIText>().Text = name;
            }
            else
            {
                o.AddComponent<UIImage>();
            }

            return o;
        }

        var front = world.CreateObject("Front");
        front.AddComponent<Canvas>().SortOrder = 5;
        var back = world.CreateObject("Back");
        back.AddComponent<Canvas>().SortOrder = -1;
        var tie = world.CreateObject("Tie");
        // Ties with Front at 5, so only its later place in the hierarchy puts TieImage last.
        tie.AddComponent<Canvas>().SortOrder = 5;

        var panel = Element("Panel", front);
        Element("Label", panel, text: true);
        Element("Second", front);
        Element("Hidden", front).SetActive(false);
        Element("Disabled", front).GetComponent<UIImage>()!.Enabled = false;
        var nested = Element("Nested", panel);
        // A canvas inside a canvas is sorted by its own order: -5 puts Nested and InNested ahead
        // of Back at -1, though their parent Panel draws at 5.
        nested.AddComponent<Canvas>().SortOrder = -5;
        Element("InNested", nested);
        Element("BackImage", back);
        Element("TieImage", tie);

        var list = new UIDrawList();
        list.Build(world);
        // An item carries either an image or a text, so the name comes from whichever is set.
        var names = list.Items.Select(i => ((Component?)i.Image ?? i.Text)!.SceneObject.Name).ToArray();

        Assert.Equal(["Nested", "InNested", "BackImage", "Panel", "Label", "Second", "TieImage"], names);

        // Building again reuses the list rather than adding to it.
        list.Build(world);
        Assert.Equal(names.Length, list.Items.Count);
    }
}

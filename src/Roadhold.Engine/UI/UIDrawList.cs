namespace Roadhold.Engine.UI;

/// <summary>
/// The UI elements to draw this frame, back to front: canvases by sort order (ties in creation order),
/// inside each canvas in hierarchy order, parents before children and siblings in order. Inactive
/// objects and disabled elements are left out. Built into reused lists: no allocation once warm.
/// </summary>
public sealed class UIDrawList
{
    private readonly List<Canvas> canvases = [];
    private readonly List<UIDrawItem> items = [];

    public IReadOnlyList<UIDrawItem> Items => items;

    public void Build(World world)
    {
        items.Clear();
        canvases.Clear();
        world.FindComponents(canvases);
        SortStable(canvases);
        foreach (var canvas in canvases)
        {
            var obj = canvas.SceneObject;
            Visit(obj, UILayout.Resolve(obj));
        }
    }

    // Insertion sort: stable, and there are only a handful of canvases.
    private static void SortStable(List<Canvas> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var c = list[i];
            var j = i - 1;
            while (j >= 0 && list[j].SortOrder > c.SortOrder)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = c;
        }
    }

    private void Visit(SceneObject obj, UIFrame frame)
    {
        var rect = frame.Screen;
        var scale = MathF.Abs(frame.Scale.Y);
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            if (c is UIImage image)
            {
                items.Add(new UIDrawItem(image, null, rect, scale));
            }
            else if (c is UIText text)
            {
                items.Add(new UIDrawItem(null, text, rect, scale));
            }
        }

        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;

            // A nested canvas is drawn as a root of its own, in its sort order.
            if (!child.ActiveInHierarchy || child.GetComponent<Canvas>() != null)
            {
                continue;
            }

            var rt = child.GetComponent<RectTransform>();
            Visit(child, rt == null ? frame : UILayout.Place(frame, rt));
        }
    }
}

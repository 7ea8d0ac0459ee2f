using System.Numerics;

namespace Roadhold.Engine.UI;

/// <summary>
/// Hands the frame's pointers to the UI, once per frame, after the starts and before the fixed steps
/// and updates. A pointer hits the topmost image (in draw order) under it that takes pointers; the
/// event goes to the first component on that object or up its parents that handles it. A click is a
/// press and a release over the same click handler; a drag goes to the drag handler under the press,
/// begins once the pointer has moved <see cref="DragThreshold"/> and takes the press over from any
/// other element. Inactive or disabled canvases and elements get nothing. Allocates nothing once warm.
/// </summary>
public sealed partial class UIEventSystem
{
    /// <summary>Reference pixels a press must move before it becomes a drag.</summary>
    public const float DefaultDragThreshold = 10f;

    private readonly World world;
    private readonly UIDrawList targets = new();
    private readonly List<PointerTrack> tracks = [];
    private readonly List<PointerTrack> spareTracks = [];
    private List<Selectable> hovered = [];
    private List<Selectable> hoveredNext = [];
    private bool targetsBuilt;

    internal UIEventSystem(World world) => this.world = world;

    /// <summary>Off: every press in progress is cancelled and no pointer reaches the UI.</summary>
    public bool Enabled { get; set; } = true;

    public float DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>The object of the topmost image that takes pointers under a point of the reference screen, or null.</summary>
    public SceneObject? Raycast(Vector2 screenPoint)
    {
        targetsBuilt = false;
        return HitAt(screenPoint);
    }

    /// <summary>The component that would get a pointer's event of type <typeparamref name="T"/> at a point, or null.</summary>
    public T? HandlerAt<T>(Vector2 screenPoint)
        where T : class => HandlerAbove<T>(Raycast(screenPoint)) as T;

    /// <summary>The first live, enabled component of type T on the object or up its parents (to its canvas), or null.</summary>
    public static Component? HandlerAbove<T>(SceneObject? hit)
        where T : class
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            var isCanvas = false;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is T && c.IsActiveAndEnabled)
                {
                    return c;
                }

                isCanvas |= c is Canvas;
            }

            if (isCanvas)
            {
                break;
            }
        }

        return null;
    }

    internal void Dispatch()
    {
        targetsBuilt = false;
        var input = world.Input;
        if (!Enabled)
        {
            CancelAll();
            UpdateHover(null);
            return;
        }

        if (input.Pointers.Count == 0 && tracks.Count == 0 && !input.HasHover && hovered.Count == 0)
        {
            return;
        }

        CancelVanished(input);
        var pointers = input.Pointers;
        for (var i = 0; i < pointers.Count; i++)
        {
            Process(pointers[i]);
        }

        UpdateHover(input);
    }

    private SceneObject? HitAt(Vector2 point)
    {
        if (!targetsBuilt)
        {
            targets.Build(world);
            targetsBuilt = true;
        }

        var items = targets.Items;
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.Image is { RaycastTarget: true } image && item.Rect.Contains(point) && image.IsActiveAndEnabled)
            {
                return image.SceneObject;
            }
        }

        return null;
    }

    private void UpdateHover(InputState? input)
    {
        hoveredNext.Clear();
        if (input != null)
        {
            if (input.HasHover)
            {
                AddHovered(input.HoverPosition);
            }

            var pointers = input.Pointers;
            for (var i = 0; i < pointers.Count; i++)
            {
                if (pointers[i].Held)
                {
                    AddHovered(pointers[i].Position);
                }
            }
        }

        for (var i = 0; i < hovered.Count; i++)
        {
            if (!hoveredNext.Contains(hovered[i]))
            {
                hovered[i].SetPointerInside(false);
            }
        }

        for (var i = 0; i < hoveredNext.Count; i++)
        {
            hoveredNext[i].SetPointerInside(true);
        }

        (hovered, hoveredNext) = (hoveredNext, hovered);
    }

    private void AddHovered(Vector2 point)
    {
        if (HandlerAbove<Selectable>(HitAt(point)) is Selectable s && !hoveredNext.Contains(s))
        {
            hoveredNext.Add(s);
        }
    }
}

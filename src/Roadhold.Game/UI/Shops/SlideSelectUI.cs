using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.UI;

namespace Roadhold.Game.UI.Shops;

/// <summary>
/// A carousel that slides a 2D content panel under a fixed frame: the same drag, coast and snap as the 3D one in
/// canvas pixels, with every child of the content an item. Sits on the touch area, which receives the drag events.
/// </summary>
public abstract class SlideSelectUI : SlideSelect
{
    /// <summary>Canvas pixels per second.</summary>
    public const float Snap_speed = 800f;

    /// <summary>The content that slides; its anchored x is the carousel position.</summary>
    public RectTransform? itemParent;
    public List<SceneObject> allItems = [];

    protected override List<SceneObject> items => allItems;

    /// <summary>Runs once at the end of start; nothing to do here.</summary>
    protected virtual void initItems()
    {
    }

    protected override void Start()
    {
        allItems.Clear();
        if (itemParent == null)
        {
            LogError($"on '{SceneObject.Name}' has no content; the carousel is empty");
        }
        else
        {
            foreach (var child in itemParent.Transform.Children)
            {
                allItems.Add(child.SceneObject);
            }
        }

        clampSelectedIndex("holds no item");
        placeAt(centeredX(selectedIndex));
        initItems();
    }

    protected override float slideSpeed(float pixelsPerSecond) => pixelsPerSecond;

    protected override void jumpTo(int index) => placeAt(centeredX(index));

    protected override float distanceTo(int index) => itemParent!.AnchoredPosition.X - centeredX(index);

    protected override void Update()
    {
        if (!ready || itemParent == null)
        {
            return;
        }

        var dt = Time.DeltaTime;
        var x = itemParent.AnchoredPosition.X;
        float a;
        if (isDragging)
        {
            a = slideVelocity * dt;
        }
        else if (slideVelocity == 0)
        {
            var target = centeredX(selectedIndex);
            if (x != target)
            {
                var d = x - target;
                var step = Snap_speed * dt;
                placeAt(MathF.Abs(d) < step ? target : (d >= 0 ? x - step : x + step));
            }

            selectedItem = allItems[selectedIndex];
            return;
        }
        else if (MathF.Abs(slideVelocity) <= MathF.Abs(slideDeceleration * dt * 50))
        {
            slideVelocity = 0;
            pickNearest();
            selectedItem = allItems[selectedIndex];
            return;
        }
        else
        {
            slideVelocity -= slideDeceleration * dt;
            a = slideVelocity * dt;
        }

        if (x + a >= centerOffset - overflow - (itemSpace * allItems.Count) && x + a <= centerOffset + overflow + itemSpace)
        {
            placeAt(x + a);
        }
        else
        {
            slideVelocity = 0;
        }

        pickNearest();
        selectedItem = allItems[selectedIndex];
    }

    protected override void FixedUpdate()
    {
        if (!ready || itemParent == null)
        {
            return;
        }

        var d = MathF.Abs(itemParent.AnchoredPosition.X - centeredX(selectedIndex));
        for (var i = 0; i < allItems.Count; i++)
        {
            var rect = allItems[i].GetComponent<RectTransform>();
            if (rect != null)
            {
                var s = i == selectedIndex && d < 50 ? 1 + (0.1f * (1 - (d / 50))) : 1f;
                rect.Scale = new Vector2(s, s);
            }
        }
    }

    private float centeredX(int index) => centerOffset - (itemSpace * index);

    private void placeAt(float x)
    {
        if (itemParent != null)
        {
            itemParent.AnchoredPosition = new Vector2(x, itemParent.AnchoredPosition.Y);
        }
    }
}

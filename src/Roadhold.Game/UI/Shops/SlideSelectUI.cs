using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.UI;

namespace Roadhold.Game.UI.Shops;

/// <summary>
/// A carousel that slides a 2D content panel under a fixed frame: the same drag, coast and snap as the 3D one in
/// canvas pixels, with every child of the content an item. Sits on the touch area, which receives the drag events.
/// </summary>
public abstract class SlideSelectUI : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Canvas pixels per second.</summary>
    public const float Snap_speed = 800f;

    /// <summary>The content that slides; its anchored x is the carousel position.</summary>
    public RectTransform? itemParent;
    public List<SceneObject> allItems = [];
    public SceneObject? selectedItem;
    public UIImage? slideArea;
    public float itemSpace;
    public int selectedIndex;
    public float centerOffset;
    public float overflow;
    public Action<string>? eventSelectedItemChange;
    public bool isDragging;
    public int dragPointerId;
    public Vector2 lastPointerPosition;
    public float lastDragTime;
    public float slideVelocity;
    public float slideDeceleration;

    private bool ready;

    /// <summary>Selects every item with that name id in turn and jumps to it; the last match stays selected.</summary>
    public void setSelectedNameId(string nameId)
    {
        Log.Trace($"{GetType().Name} setSelectedNameId {nameId}");
        for (var i = 0; i < allItems.Count; i++)
        {
            var item = allItems[i];
            if (item.GetComponent<SelectItem>()?.nameId != nameId)
            {
                continue;
            }

            selectedIndex = i;
            selectedItem = item;
            placeAt(centeredX(i));
            eventSelectedItemChange?.Invoke(nameId);
        }
    }

    public virtual void OnBeginDrag(in PointerEvent e) =>
        CarouselDrag.begin(e, ref isDragging, ref dragPointerId, ref lastPointerPosition, ref lastDragTime);

    public virtual void OnDrag(in PointerEvent e)
    {
        if (CarouselDrag.sample(e, isDragging, dragPointerId, ref lastPointerPosition, ref lastDragTime) is { } pixelsPerSecond)
        {
            slideVelocity = pixelsPerSecond;
        }
    }

    public virtual void OnEndDrag(in PointerEvent e) =>
        CarouselDrag.end(e, ref isDragging, dragPointerId, slideVelocity, ref slideDeceleration);

    /// <summary>Runs once at the end of start; nothing to do here.</summary>
    protected virtual void initItems()
    {
    }

    protected override void Start()
    {
        allItems.Clear();
        if (itemParent == null)
        {
            Log.Error($"{GetType().Name} on '{SceneObject.Name}' has no content; the carousel is empty");
        }
        else
        {
            foreach (var child in itemParent.Transform.Children)
            {
                allItems.Add(child.SceneObject);
            }
        }

        ready = allItems.Count > 0;
        if (!ready)
        {
            Log.Error($"{GetType().Name} on '{SceneObject.Name}' holds no item; it stays still");
            selectedIndex = 0;
        }
        else if (selectedIndex < 0 || selectedIndex >= allItems.Count)
        {
            var clamped = Math.Clamp(selectedIndex, 0, allItems.Count - 1);
            Log.Error($"{GetType().Name} on '{SceneObject.Name}': first index {selectedIndex} is outside 0..{allItems.Count - 1}; using {clamped}");
            selectedIndex = clamped;
        }

        selectedItem = ready ? allItems[selectedIndex] : null;
        placeAt(centeredX(selectedIndex));
        initItems();
    }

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

    private void pickNearest()
    {
        var x = itemParent!.AnchoredPosition.X;
        var best = 2147483648f;
        var winner = selectedIndex;
        for (var i = 0; i < allItems.Count; i++)
        {
            var d = MathF.Abs(x - centeredX(i));
            if (d < best)
            {
                best = d;
                winner = i;
            }
        }

        if (winner != selectedIndex)
        {
            selectedIndex = winner;
            selectedItem = allItems[winner];
            eventSelectedItemChange?.Invoke(selectedItem.GetComponent<SelectItem>()?.nameId ?? "");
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

using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.UI;

namespace Roadhold.Game.UI.Shops;

/// <summary>
/// A carousel that slides a camera along the world x axis over item models that stay in place: it follows the
/// drag, coasts after release, then snaps to the nearest item, and enlarges the centred one a little.
/// Sits on the touch area, which receives the drag events.
/// </summary>
public abstract partial class SlideSelect3D : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>World units per second.</summary>
    public const float Snap_speed = 12f;

    /// <summary>Pixels of drag per world unit of camera travel.</summary>
    public const float Drag_pixels_per_unit = 80f;

    public Camera? selectCamera;
    public SceneObject? itemParent;
    public List<SceneObject> allChildItems = [];
    public List<SceneObject> shownItems = [];
    public SceneObject? selectedItem;
    public Vector3 startPosition;
    public Vector3 positionStep;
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
    public Vector3 cameraStartPosition;

    private bool ready;

    /// <summary>Selects every shown item with that name id in turn and jumps to it; the last match stays selected.</summary>
    public void setSelectedNameId(string nameId)
    {
        Log.Trace($"{GetType().Name} setSelectedNameId {nameId}");
        for (var i = 0; i < shownItems.Count; i++)
        {
            var item = shownItems[i];
            if (item.GetComponent<SelectItem>()?.nameId != nameId)
            {
                continue;
            }

            selectedIndex = i;
            selectedItem = item;
            if (selectCamera != null)
            {
                selectCamera.Transform.Position = new Vector3(centeredX(i), cameraStartPosition.Y, cameraStartPosition.Z);
            }

            eventSelectedItemChange?.Invoke(nameId);
        }
    }

    public virtual void OnBeginDrag(in PointerEvent e) =>
        CarouselDrag.begin(e, ref isDragging, ref dragPointerId, ref lastPointerPosition, ref lastDragTime);

    public virtual void OnDrag(in PointerEvent e)
    {
        if (CarouselDrag.sample(e, isDragging, dragPointerId, ref lastPointerPosition, ref lastDragTime) is { } pixelsPerSecond)
        {
            slideVelocity = pixelsPerSecond / Drag_pixels_per_unit;
        }
    }

    public virtual void OnEndDrag(in PointerEvent e) =>
        CarouselDrag.end(e, ref isDragging, dragPointerId, slideVelocity, ref slideDeceleration);

    /// <summary>Runs once at the end of start, when the items are collected and placed.</summary>
    protected abstract void initItems();

    protected override void Start()
    {
        allChildItems.Clear();
        shownItems.Clear();
        if (itemParent != null)
        {
            foreach (var child in itemParent.Transform.Children)
            {
                allChildItems.Add(child.SceneObject);
            }
        }
        else
        {
            Log.Error($"{GetType().Name} on '{SceneObject.Name}' has no item parent; the carousel is empty");
        }

        foreach (var item in allChildItems)
        {
            if (item.GetComponent<SelectItem>()?.show == true)
            {
                shownItems.Add(item);
            }
            else
            {
                item.SetActive(false);
            }
        }

        for (var i = 0; i < shownItems.Count; i++)
        {
            var t = shownItems[i].Transform;
            t.Position = new Vector3(startPosition.X + (positionStep.X * i), t.Position.Y, startPosition.Z + (positionStep.Z * i));
        }

        clampSelectedIndex();
        if (selectCamera == null)
        {
            Log.Error($"{GetType().Name} on '{SceneObject.Name}' has no camera; it cannot slide");
        }
        else
        {
            cameraStartPosition = selectCamera.Transform.Position;
            selectCamera.Transform.Position = new Vector3(centeredX(selectedIndex), cameraStartPosition.Y, cameraStartPosition.Z);
        }

        initItems();
    }

    private void clampSelectedIndex()
    {
        ready = shownItems.Count > 0;
        if (!ready)
        {
            Log.Error($"{GetType().Name} on '{SceneObject.Name}' shows no item; it stays still");
            selectedIndex = 0;
            selectedItem = null;
            return;
        }

        if (selectedIndex < 0 || selectedIndex >= shownItems.Count)
        {
            var clamped = Math.Clamp(selectedIndex, 0, shownItems.Count - 1);
            Log.Error($"{GetType().Name} on '{SceneObject.Name}': first index {selectedIndex} is outside 0..{shownItems.Count - 1}; using {clamped}");
            selectedIndex = clamped;
        }

        selectedItem = shownItems[selectedIndex];
    }

    private float centeredX(int index) => (itemSpace * index) + centerOffset;
}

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
public abstract partial class SlideSelect3D : SlideSelect
{
    /// <summary>World units per second.</summary>
    public const float Snap_speed = 12f;

    /// <summary>Pixels of drag per world unit of camera travel.</summary>
    public const float Drag_pixels_per_unit = 80f;

    public Camera? selectCamera;
    public SceneObject? itemParent;
    public List<SceneObject> allChildItems = [];
    public List<SceneObject> shownItems = [];
    public Vector3 startPosition;
    public Vector3 positionStep;
    public Vector3 cameraStartPosition;

    protected override List<SceneObject> items => shownItems;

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
            LogError($"on '{SceneObject.Name}' has no item parent; the carousel is empty");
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

        clampSelectedIndex("shows no item");
        if (selectCamera == null)
        {
            LogError($"on '{SceneObject.Name}' has no camera; it cannot slide");
        }
        else
        {
            cameraStartPosition = selectCamera.Transform.Position;
            selectCamera.Transform.Position = new Vector3(centeredX(selectedIndex), cameraStartPosition.Y, cameraStartPosition.Z);
        }

        initItems();
    }

    protected override float slideSpeed(float pixelsPerSecond) => pixelsPerSecond / Drag_pixels_per_unit;

    protected override void jumpTo(int index)
    {
        if (selectCamera != null)
        {
            selectCamera.Transform.Position = new Vector3(centeredX(index), cameraStartPosition.Y, cameraStartPosition.Z);
        }
    }

    protected override float distanceTo(int index) =>
        selectCamera!.Transform.Position.X - (shownItems[index].Transform.Position.X + centerOffset);

    private float centeredX(int index) => (itemSpace * index) + centerOffset;
}

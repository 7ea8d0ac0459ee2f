using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.UI;

namespace Roadhold.Game.UI.Hud;

/// <summary>
/// An on-screen joystick: the knob follows the finger inside a circle of <see cref="radius"/>, and the
/// deflection (length at most 1, up positive) is reported every frame while it is held.
/// </summary>
public class UIJoystick : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Action? onDragBegin;
    public Action<Vector2>? onDrag;
    public Action? onDragEnd;

    /// <summary>The knob, a child of the joystick.</summary>
    public Transform? target;

    public Vector2 position;
    public bool dragging;

    [Serialized]
    private float knobRadius = 50f;

    private RectTransform? targetRect;

    /// <summary>The knob's travel in local units; 0 or less is refused.</summary>
    public float radius
    {
        get => knobRadius;
        set
        {
            if (!(value > 0f))
            {
                Log.Error($"{nameof(UIJoystick)} radius {value} refused: it must be above 0; it stays {knobRadius}");
                return;
            }

            knobRadius = value;
        }
    }

    public void OnBeginDrag(in PointerEvent e)
    {
        dragging = true;
        onDragBegin?.Invoke();
    }

    public void OnDrag(in PointerEvent e)
    {
        var own = GetComponent<RectTransform>();
        if (targetRect == null || own == null || !own.ScreenPointToPointOnRect(e.Position, out var point))
        {
            return;
        }

        targetRect.Position = point;
        var local = targetRect.LocalPosition;
        if (local.Length() > knobRadius)
        {
            local = Vector2.Normalize(local) * knobRadius;
            targetRect.LocalPosition = local;
        }

        // Screen y grows downward; the deflection's up is positive.
        position = new Vector2(local.X, -local.Y) / knobRadius * Gain(knobRadius);
    }

    public void OnEndDrag(in PointerEvent e)
    {
        position = Vector2.Zero;
        if (targetRect != null && GetComponent<RectTransform>() is { } own)
        {
            targetRect.Position = own.Position;
        }

        dragging = false;
        onDragEnd?.Invoke();
    }

    protected override void Start() => targetRect = target?.SceneObject.GetComponent<RectTransform>();

    protected override void Update()
    {
        if (dragging)
        {
            onDrag?.Invoke(position);
        }
    }

    // 1 for every radius above 2, so the deflection is the knob's offset over the radius.
    private static float Gain(float r) => r == 2f ? 0f : Math.Clamp((1f - r) / (2f - r), 0f, 1f);
}

using Roadhold.Engine.Rendering;

namespace Roadhold.Engine.UI;

/// <summary>
/// Base of the widgets a pointer works (buttons, sliders, toggles): the interactable flag, the state
/// (normal, hovered, pressed, disabled) and how the target image shows it. A widget that is not
/// interactable still takes the pointer, so nothing below it gets a click through it.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    public SelectableTransition Transition = SelectableTransition.ColorTint;

    /// <summary>The image that shows the state; the image on the widget's own object when left empty.</summary>
    public UIImage? TargetImage;

    public ColorBlock Colors = ColorBlock.Default;

    public LookBlock Looks;

    [Serialized]
    private bool interactable = true;

    private bool pointerInside;
    private bool pointerDown;
    private SelectionState? applied;
    private SelectionState? previewState;

    /// <summary>Whether pointers and <c>Click</c>-like calls act on the widget; off shows the disabled look.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
            {
                return;
            }

            interactable = value;
            if (!value)
            {
                pointerDown = false;
            }

            RefreshState();
        }
    }

    /// <summary>Whether the widget is live, active and interactable: the test every action makes first.</summary>
    public bool IsInteractive => interactable && IsActiveAndEnabled;

    /// <summary>
    /// A state to show whatever the pointers do (a preview, a tutorial's highlight); null for none.
    /// It changes only the look: clicks work as before, and a widget that is not interactable shows disabled.
    /// </summary>
    public SelectionState? PreviewState
    {
        get => previewState;
        set
        {
            previewState = value;
            RefreshState();
        }
    }

    public SelectionState CurrentState =>
        !interactable ? SelectionState.Disabled
        : previewState is { } preview ? preview
        : pointerDown && pointerInside ? SelectionState.Pressed
        : pointerInside ? SelectionState.Hovered
        : SelectionState.Normal;

    /// <summary>A pointer went down on the widget and has not come up.</summary>
    public bool IsPressed => pointerDown;

    public virtual void OnPointerDown(in PointerEvent e)
    {
        if (!IsInteractive)
        {
            return;
        }

        pointerDown = true;
        pointerInside = true;
        RefreshState();
    }

    public virtual void OnPointerUp(in PointerEvent e)
    {
        pointerDown = false;
        RefreshState();
    }

    /// <summary>Set by the event system: a pointer (or the hovering mouse) is over the widget.</summary>
    internal void SetPointerInside(bool inside)
    {
        if (pointerInside != inside)
        {
            pointerInside = inside;
            RefreshState();
        }
    }

    protected override void Awake() => RefreshState();

    // The target image may have been added after the widget.
    protected override void Start() => RefreshState();

    protected override void OnDisable()
    {
        pointerInside = false;
        pointerDown = false;
        RefreshState();
    }

    /// <summary>Shows the state on the target image again (after the looks or the target were changed).</summary>
    public void ApplyState()
    {
        applied = null;
        RefreshState();
    }

    /// <summary>Shows the current state on the target image when it changed.</summary>
    protected void RefreshState()
    {
        var state = CurrentState;
        if (TargetImage == null && Owner != null)
        {
            TargetImage = GetComponent<UIImage>();
        }

        if (applied == state || !Exists(TargetImage))
        {
            return;
        }

        applied = state;
        TargetImage.Tint = (Transition & SelectableTransition.ColorTint) != 0 ? Colors[state] : Engine.Rendering.Color.White;
        var look = (Transition & SelectableTransition.LookSwap) != 0 ? Looks[state] : "";
        TargetImage.StateLook = look.Length == 0 ? null : look;
    }
}

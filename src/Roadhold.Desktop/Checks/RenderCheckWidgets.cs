/*
 * Lays out a panel of sample widgets so that a picture can show how each one is drawn.
 * RegisterIcons has to run before the scene is shown, since the slots name their model icons only
 * by id. Build makes the canvas and the panel, then places each widget through small helpers that
 * end in Element, for a fixed rectangle, or Stretched, for one that follows its parent.
 * StateButtonRect works from the same panel origin as Build, so a check of the picture looks where
 * the buttons really stand.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.UI;

namespace Roadhold.Desktop.Checks;

/// <summary>
/// The widgets part of the check scene: a framed panel with a row of buttons in each state, icon
/// buttons, a slider, toggles, a progress bar, every vector icon and two icons drawn from models.
/// It stands on the right of the picture and avoids the marker colours.
/// </summary>
public static class RenderCheckWidgets
{
    /// <summary>Icon ids of the two model-drawn icons.</summary>
    public const string TruckIcon = "check-truck";

    public const string WalkerIcon = "check-walker";

    /// <summary>
    /// The panel's corner on the canvas. StateButtonRect adds it and Build subtracts it again, so
    /// moving the panel moves the buttons and the rectangles reported for them together.
    /// </summary>
    private const float PanelX = 1320;
    private const float PanelY = 100;

    private static readonly Color ButtonOrange = new(236, 146, 44);
    private static readonly Color Ink = new(246, 244, 236);

    private static readonly string[] AllIcons =
    [
        UIIcons.Coins, UIIcons.Crystal, UIIcons.Lock, UIIcons.Plus, UIIcons.Upgrade, UIIcons.Energy, UIIcons.Settings, UIIcons.Trophy,
        UIIcons.Close, UIIcons.Back, UIIcons.Play, UIIcons.Pause, UIIcons.Shield, UIIcons.Fury, UIIcons.Helicopter, UIIcons.Video,
        UIIcons.Star, UIIcons.Shop, UIIcons.Home,
    ];

    /// <summary>Tells the world which models the two model icons show.</summary>
    public static void RegisterIcons(World world)
    {
        // The mesh methods are handed over as functions and not called here.
        world.Icons.RegisterModel(TruckIcon, Truck, yaw: 40f, pitch: 20f);
        world.Icons.RegisterModel(WalkerIcon, Walker, yaw: 20f, pitch: 10f);
    }

    /// <summary>Where the button showing a state stands, in reference pixels (for checks of the picture).</summary>
    public static UIRect StateButtonRect(SelectionState state) => new(PanelX + 30 + ((int)state * 132), PanelY + 92, 122, 70);

    public static void Build(Scene scene)
    {
        var canvas = scene.CreateObject("Widgets Canvas");
        canvas.AddComponent<Canvas>().SortOrder = 20;
        var panel = Element(scene, canvas, "Widgets Panel", PanelX, PanelY, 570, 960);
        Look(panel, UILooks.Panel, new Color(32, 40, 56, 238));
        Label(scene, panel, "Widgets", 30, 18, 400, 56, 40, TextAlignment.MiddleLeft);
        IconButton(scene, panel, UIIcons.Close, 500, 20, 48);

        // The order must follow the numeric values of SelectionState, because the index is cast to
        // a state below; a label out of order would name the wrong look.
        string[] states = ["Normal", "Hover", "Pressed", "Disabled"];
        for (var i = 0; i < states.Length; i++)
        {
            var r = StateButtonRect((SelectionState)i);
            // The rectangle is in canvas coordinates but the button is a child of the panel, so
            // the panel's corner is taken off. State 2 gives x 1320 + 30 + 264 = 1614, which is
            // 294 within the panel; buttons 122 wide at steps of 132 leave gaps of 10.
            var button = TextButton(scene, panel, states[i], r.X - PanelX, r.Y - PanelY, r.Width, r.Height, ButtonOrange, 24);
            // Shows the state without a pointer, so one still picture holds them all. The button
            // for the disabled state is also made not interactable, to agree with its look.
            button.PreviewState = (SelectionState)i;
            button.Interactable = i != (int)SelectionState.Disabled;
        }

        var play = TextButton(scene, panel, "Play", 30, 184, 250, 82, new Color(70, 176, 80), 32);
        Icon(scene, play.SceneObject, UIIcons.Play, 22, 16, 50);
        var upgrade = TextButton(scene, panel, "Upgrade", 290, 184, 250, 82, new Color(40, 158, 150), 30);
        Icon(scene, upgrade.SceneObject, UIIcons.Upgrade, 18, 16, 50);

        Label(scene, panel, "Music", 30, 296, 130, 44, 28, TextAlignment.MiddleLeft);
        Slider(scene, panel, 170, 302, 360, 32, 0.65f);

        Toggle(scene, panel, "Shadows", 30, 364, on: true);
        Toggle(scene, panel, "Hints", 300, 364, on: false);

        Label(scene, panel, "Loading 40%", 30, 432, 400, 36, 26, TextAlignment.MiddleLeft);
        Bar(scene, panel, 30, 472, 510, 34, 0.4f);

        // Eight icons to a row. The last of the 19, index 18, falls in column 2 of row 2, at x 161
        // and y 672, and ends at 728. A fourth row, needed from the 25th icon on, would start at
        // 740 and run into the slots at 756.
        for (var i = 0; i < AllIcons.Length; i++)
        {
            Icon(scene, panel, AllIcons[i], 33 + (i % 8 * 64), 536 + (i / 8 * 68), 56);
        }

        // Sits on the upper right corner of the eighth icon, which covers x 481 to 537 from y 536:
        // the badge starts at 517, 530 and so hangs over by 8 on the right and 6 at the top.
        var badge = Element(scene, panel, "Badge", 33 + (7 * 64) + 36, 530, 28, 28);
        Look(badge, UILooks.Badge, new Color(226, 64, 40));
        Label(scene, badge, "3", 0, 0, 28, 28, 19, TextAlignment.MiddleCenter);

        UnitSlot(scene, panel, TruckIcon, "Truck", 30, 756, locked: false);
        UnitSlot(scene, panel, WalkerIcon, "Walker", 180, 756, locked: true);
        // RegisterIcons gives no model for this id, so the slot shows what is drawn for an icon
        // the world does not know.
        UnitSlot(scene, panel, "check-unregistered", "Unknown", 330, 756, locked: false);
    }

    /// <summary>
    /// The label is 6 shorter than the button, so its centred text sits 3 above the middle: at a
    /// height of 82 the text is centred on 38 and not 41. The button is returned so that the caller
    /// can set its state or hang an icon on it.
    /// </summary>
    private static Button TextButton(Scene scene, SceneObject parent, string text, float x, float y, float w, float h, Color color, float size)
    {
        var obj = Element(scene, parent, text + " Button", x, y, w, h);
        Look(obj, UILooks.Button, color);
        var button = obj.AddComponent<Button>();
        Label(scene, obj, text, 0, 0, w, h - 6, size, TextAlignment.MiddleCenter);
        return button;
    }

    /// <summary>
    /// The icon is itself the face of the button, so its image stays a raycast target, unlike the
    /// images made by Icon.
    /// </summary>
    private static void IconButton(Scene scene, SceneObject parent, string icon, float x, float y, float size)
    {
        var obj = Element(scene, parent, icon + " Button", x, y, size, size);
        obj.AddComponent<UIImage>().IconId = icon;
        obj.AddComponent<Button>();
    }

    private static void Icon(Scene scene, SceneObject parent, string icon, float x, float y, float size)
    {
        var image = Element(scene, parent, icon + " Icon", x, y, size, size).AddComponent<UIImage>();
        image.IconId = icon;
        // Icons lie over buttons and cards; left as a target, the image would take the pointer
        // from the button beneath it.
        image.RaycastTarget = false;
    }

    private static void Slider(Scene scene, SceneObject parent, float x, float y, float w, float h, float value)
    {
        var obj = Element(scene, parent, "Slider", x, y, w, h);
        Look(obj, UILooks.Track, new Color(96, 108, 132));
        var slider = obj.AddComponent<Slider>();
        slider.Transition = SelectableTransition.None;
        slider.FillImage = Stretched(scene, obj, "Fill", 4, UILooks.Fill, new Color(248, 190, 52));
        var area = scene.CreateObject("Handle Area", obj.Transform);
        var areaRect = area.AddComponent<RectTransform>().Stretch();
        // Insets the handle's area by half the track's height at each end, so the knob's centre
        // stays clear of the ends. For 360 x 32 the area is 328 wide; the knob, 48 across, still
        // reaches 8 beyond the track when its centre is at either edge of the area.
        areaRect.OffsetMin = new Vector2(h * 0.5f, 0);
        areaRect.OffsetMax = new Vector2(-h * 0.5f, 0);
        var knob = scene.CreateObject("Knob", area.Transform);
        var knobRect = knob.AddComponent<RectTransform>();
        knobRect.SizeDelta = new Vector2(h * 1.5f, h * 1.5f);
        Look(knob, UILooks.Knob, new Color(240, 240, 246));
        slider.Handle = knobRect;
        // Set last, once the fill and the handle are both attached, and without raising the change
        // event.
        slider.SetValueWithoutNotify(value);
    }

    private static void Toggle(Scene scene, SceneObject parent, string text, float x, float y, bool on)
    {
        var box = Element(scene, parent, text + " Toggle", x, y, 52, 52);
        Look(box, UILooks.CheckBox, new Color(236, 236, 242));
        var toggle = box.AddComponent<Toggle>();
        toggle.Checkmark = Stretched(scene, box, "Check", 4, UILooks.Check, new Color(58, 168, 72));
        toggle.SetIsOnWithoutNotify(on);
        // The text is a child of the box's parent, not of the box, so x is counted from there: 52
        // for the box and a gap of 14.
        Label(scene, parent, text, x + 66, y, 180, 52, 28, TextAlignment.MiddleLeft);
    }

    private static void Bar(Scene scene, SceneObject parent, float x, float y, float w, float h, float value)
    {
        var back = Element(scene, parent, "Progress", x, y, w, h);
        Look(back, UILooks.Track, new Color(96, 108, 132));
        var bar = back.AddComponent<ProgressBar>();
        bar.FillImage = Stretched(scene, back, "Fill", 4, UILooks.Fill, new Color(92, 208, 110));
        bar.Value = value;
        // The negative inset makes the frame 3 larger than the track on every side, 516 x 40
        // around 510 x 34. It is added after the fill so that it comes later among the children
        // and lies over the fill's edge.
        Stretched(scene, back, "Frame", -3, UILooks.Frame, new Color(214, 222, 236, 200));
    }

    // A unit card: a framed slot with the unit's model icon and name, a lock over it when not owned.
    private static void UnitSlot(Scene scene, SceneObject parent, string icon, string name, float x, float y, bool locked)
    {
        var slot = Element(scene, parent, name + " Slot", x, y, 140, 180);
        Look(slot, UILooks.Panel, new Color(58, 70, 94));
        Icon(scene, slot, icon, 10, 8, 120);
        Label(scene, slot, name, 0, 132, 140, 40, 24, TextAlignment.MiddleCenter);
        if (locked)
        {
            // Added after the icon and the name so that the half-transparent shade covers both;
            // the lock is a child of the shade and is centred across the card, 40 + 60 + 40 = 140.
            var shade = Element(scene, slot, "Locked", 0, 0, 140, 180);
            Look(shade, UILooks.Panel, new Color(10, 12, 20, 130));
            Icon(scene, shade, UIIcons.Lock, 40, 40, 60);
        }
    }

    private static void Label(Scene scene, SceneObject parent, string text, float x, float y, float w, float h, float size, TextAlignment alignment)
    {
        var label = Element(scene, parent, "Label " + text, x, y, w, h).AddComponent<UIText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = Ink;
        label.Alignment = alignment;
    }

    // An image in a look stretched over its parent with an inset.
    private static UIImage Stretched(Scene scene, SceneObject parent, string name, float inset, string look, Color color)
    {
        var obj = scene.CreateObject(name, parent.Transform);
        obj.AddComponent<RectTransform>().Stretch(inset);
        var image = obj.AddComponent<UIImage>();
        image.Look = look;
        image.Color = color;
        return image;
    }

    /// <summary>
    /// Adds a new image on each call, so call it once for an object; the object needs its rectangle
    /// from elsewhere.
    /// </summary>
    private static void Look(SceneObject obj, string look, Color color)
    {
        var image = obj.AddComponent<UIImage>();
        image.Look = look;
        image.Color = color;
    }

    private static SceneObject Element(Scene scene, SceneObject parent, string name, float x, float y, float w, float h)
    {
        var obj = scene.CreateObject(name, parent.Transform);
        var rt = obj.AddComponent<RectTransform>();
        // Anchors and pivot share the parent's top-left corner, so x and y are offsets from it and
        // w and h are the full size. The positions in Build rely on this.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(x, y);
        rt.SizeDelta = new Vector2(w, h);
        return obj;
    }

    private static ModelMesh Truck()
    {
        var paint = new Color(228, 170, 40);
        var mesh = new ModelMesh()
            .Box(new Vector3(0, 0.75f, -0.35f), new Vector3(1.5f, 0.9f, 2.2f), paint)
            .Box(new Vector3(0, 0.95f, 1.15f), new Vector3(1.4f, 1.1f, 0.9f), new Color(210, 70, 40))
            .Box(new Vector3(0, 1.15f, 1.61f), new Vector3(1.2f, 0.45f, 0.05f), new Color(150, 200, 230));
        for (var i = 0; i < 4; i++)
        {
            // The lowest bit of i picks the side and i < 2 picks the rear axle: 0 and 1 are the
            // rear pair, 2 and 3 the front pair, under the cab at +z. The quarter turn about z
            // lays the cylinder's axis across the truck, and the height of 0.38 is the wheel's
            // radius, so it touches the ground.
            var x = i % 2 == 0 ? -0.78f : 0.78f;
            var z = i < 2 ? -0.9f : 1.0f;
            mesh.Cylinder(new Vector3(x, 0.38f, z), new Vector3(0.76f, 0.28f, 0.76f), new Color(40, 40, 46)).Rotated(new Vector3(0, 0, 90));
        }

        return mesh;
    }

    private static ModelMesh Walker()
    {
        var skin = new Color(130, 178, 96);
        var rags = new Color(120, 92, 70);
        // No part hangs from another here, so all positions are counted from the feet. The arms
        // turn 80 degrees about x, which leaves them nearly level and reaching towards -z. Each
        // Rotated follows directly on the arm it turns, so keep the pairs together when adding
        // parts.
        return new ModelMesh()
            .Capsule(new Vector3(-0.18f, 0.45f, 0), new Vector3(0.26f, 0.9f, 0.26f), new Color(70, 64, 60))
            .Capsule(new Vector3(0.18f, 0.45f, 0), new Vector3(0.26f, 0.9f, 0.26f), new Color(70, 64, 60))
            .Box(new Vector3(0, 1.3f, 0), new Vector3(0.75f, 0.85f, 0.42f), rags)
            .Sphere(new Vector3(0, 1.98f, -0.05f), new Vector3(0.5f, 0.55f, 0.5f), skin)
            .Capsule(new Vector3(-0.45f, 1.55f, -0.35f), new Vector3(0.2f, 0.8f, 0.2f), skin).Rotated(new Vector3(80, 0, 0))
            .Capsule(new Vector3(0.45f, 1.55f, -0.35f), new Vector3(0.2f, 0.8f, 0.2f), skin).Rotated(new Vector3(80, 0, 0));
    }
}

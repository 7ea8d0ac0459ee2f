using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.UI;

namespace Roadhold.Game.Content.Screens;

/// <summary>
/// Builds UI elements for the screen layouts, in reference pixels (1920x1080, y down), each placed by its
/// top-left corner inside its parent.
/// </summary>
public sealed class ScreenKit(Scene scene)
{
    public static readonly Color Ink = new(246, 244, 236);
    public static readonly Color InkDim = new(188, 196, 212);
    public static readonly Color Gold = new(255, 206, 84);
    public static readonly Color PanelBlue = new(28, 36, 54, 240);
    public static readonly Color RowBlue = new(46, 58, 84, 235);
    public static readonly Color Shade = new(8, 10, 18, 170);
    public static readonly Color Orange = new(236, 146, 44);
    public static readonly Color Green = new(64, 172, 78);
    public static readonly Color Teal = new(40, 150, 160);
    public static readonly Color Red = new(204, 66, 52);
    public static readonly Color Slate = new(84, 98, 126);
    public static readonly Color TrackBlue = new(70, 82, 108);

    /// <summary>An element at (x, y) of size (w, h) inside the parent, placed by its top-left corner.</summary>
    public SceneObject Element(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var obj = Create(parent, name);
        var rect = obj.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(w, h);
        return obj;
    }

    /// <summary>An element stretched over its whole parent, less an inset on each side.</summary>
    public SceneObject Stretched(SceneObject parent, string name, float inset = 0f)
    {
        var obj = Create(parent, name);
        obj.AddComponent<RectTransform>().Stretch(inset);
        return obj;
    }

    public UIImage Look(SceneObject obj, string look, Color color, bool takesPointer = true)
    {
        var image = obj.AddComponent<UIImage>();
        image.Look = look;
        image.Color = color;
        image.RaycastTarget = takesPointer;
        return image;
    }

    /// <summary>A framed panel, with its title on top when one is given.</summary>
    public SceneObject Panel(SceneObject parent, string name, float x, float y, float w, float h, string title = "")
    {
        var panel = Element(parent, name, x, y, w, h);
        Look(panel, UILooks.Panel, PanelBlue);
        if (title.Length > 0)
        {
            Label(panel, title, 0, 22, w, 70, 52, TextAlignment.MiddleCenter, Gold);
        }

        return panel;
    }

    /// <summary>A full-screen dimmer that keeps pointers from what lies below.</summary>
    public SceneObject Dimmer(SceneObject parent, string name)
    {
        var obj = Stretched(parent, name);
        Look(obj, "", Shade);
        return obj;
    }

    public UIText Label(SceneObject parent, string text, float x, float y, float w, float h, float size,
        TextAlignment alignment = TextAlignment.MiddleLeft, Color? color = null)
    {
        var label = Element(parent, "Text " + text, x, y, w, h).AddComponent<UIText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color ?? Ink;
        label.Alignment = alignment;
        return label;
    }

    public UIImage Icon(SceneObject parent, string iconId, float x, float y, float size, Color? color = null)
    {
        var image = Element(parent, "Icon " + iconId, x, y, size, size).AddComponent<UIImage>();
        image.IconId = iconId;
        image.Color = color ?? Color.White;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A button with a caption (and an icon left of it when given) that calls <paramref name="handler"/> of <paramref name="target"/> with <paramref name="command"/>.</summary>
    public Button TextButton(SceneObject parent, string caption, float x, float y, float w, float h, Color color,
        Component target, string handler, string command, string iconId = "", float fontSize = 36f)
    {
        var obj = Element(parent, caption + " Button", x, y, w, h);
        Look(obj, UILooks.Button, color);
        var button = obj.AddComponent<Button>();
        button.AddBinding(target, handler, command);
        var textLeft = 0f;
        if (iconId.Length > 0)
        {
            var size = h * 0.6f;
            Icon(obj, iconId, h * 0.25f, (h - size) * 0.5f, size);
            textLeft = (h * 0.25f) + size;
        }

        Label(obj, caption, textLeft, 0, w - textLeft - (h * 0.1f), h - 6, fontSize, TextAlignment.MiddleCenter);
        return button;
    }

    /// <summary>A round button showing only an icon.</summary>
    public Button IconButton(SceneObject parent, string name, string iconId, float x, float y, float size, Color color,
        Component target, string handler, string command)
    {
        var obj = Element(parent, name, x, y, size, size);
        Look(obj, UILooks.Button, color);
        var button = obj.AddComponent<Button>();
        button.AddBinding(target, handler, command);
        Icon(obj, iconId, size * 0.2f, size * 0.2f, size * 0.6f);
        return button;
    }

    /// <summary>A horizontal slider from 0 to 1 with a filled track and a knob.</summary>
    public SceneObject Slider(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var obj = Element(parent, name, x, y, w, h);
        Look(obj, UILooks.Track, TrackBlue);
        var slider = obj.AddComponent<Slider>();
        slider.Transition = SelectableTransition.None;
        var fill = Stretched(obj, "Fill", 4);
        slider.FillImage = Look(fill, UILooks.Fill, Gold, takesPointer: false);
        var area = Stretched(obj, "Handle Area");
        var areaRect = area.GetComponent<RectTransform>()!;
        areaRect.OffsetMin = new Vector2(h * 0.5f, 0);
        areaRect.OffsetMax = new Vector2(-h * 0.5f, 0);
        var knob = Create(area, "Knob");
        var knobRect = knob.AddComponent<RectTransform>();
        knobRect.SizeDelta = new Vector2(h * 1.6f, h * 1.6f);
        Look(knob, UILooks.Knob, new Color(240, 240, 246));
        slider.Handle = knobRect;
        return obj;
    }

    /// <summary>An on/off box with a check mark.</summary>
    public SceneObject Toggle(SceneObject parent, string name, float x, float y, float size)
    {
        var box = Element(parent, name, x, y, size, size);
        Look(box, UILooks.CheckBox, new Color(236, 236, 242));
        var toggle = box.AddComponent<Toggle>();
        toggle.Checkmark = Look(Stretched(box, "Check", 5), UILooks.Check, Green, takesPointer: false);
        return box;
    }

    /// <summary>A progress bar (with a frame) whose fill follows its value.</summary>
    public ProgressBar Bar(SceneObject parent, string name, float x, float y, float w, float h, Color fill)
    {
        var back = Element(parent, name, x, y, w, h);
        Look(back, UILooks.Track, TrackBlue);
        var bar = back.AddComponent<ProgressBar>();
        bar.FillImage = Look(Stretched(back, "Fill", 5), UILooks.Fill, fill, takesPointer: false);
        Look(Stretched(back, "Frame", -3), UILooks.Frame, new Color(214, 222, 236, 210), takesPointer: false);
        return bar;
    }

    public Scene Scene => scene;

    /// <summary>A plain object of the scene under <paramref name="parent"/> (a root when null).</summary>
    public SceneObject Create(SceneObject? parent, string name) => scene.CreateObject(name, parent?.Transform);
}

using Raylib_cs;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.UI;
using Roadhold.Game.Content.Models;

namespace Roadhold.Desktop.UiDrawing;

/// <summary>
/// Draws the engine's UI tree over the 3D picture, scaled from reference pixels to the target: images in
/// their looks (plain, panel, button ...), icons as vector shapes or from their models, texts in the font.
/// </summary>
public sealed class UiRenderer(TextPainter text) : IDisposable
{
    private readonly UIDrawList list = new();
    private readonly ModelIconCache modelIcons = new();
    private readonly HashSet<string> warnedIcons = new(StringComparer.Ordinal);
    private long preparedFrame = -1;

    public TextPainter Text => text;

    public int ItemCount => list.Items.Count;

    public ModelIconCache ModelIcons => modelIcons;

    /// <summary>What must happen outside the frame's target: laying the tree out and rendering missing model icons.</summary>
    public void Prepare(World world)
    {
        list.Build(world);
        preparedFrame = world.Time.FrameCount;
        modelIcons.Prepare(world.Icons, list.Items);
    }

    /// <summary>Draws every visible element into a target <paramref name="width"/> pixels wide (16:9).</summary>
    public void Draw(World world, int width)
    {
        if (preparedFrame != world.Time.FrameCount)
        {
            list.Build(world);
        }

        var scale = width / UILayout.ReferenceWidth;
        var items = list.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var rect = Scale(item.Rect, scale);
            if (item.Image != null)
            {
                DrawImage(item.Image, rect, scale);
            }
            else if (item.Text != null)
            {
                var t = item.Text;
                var color = t.Color;
                switch (WidgetStateOf(t.SceneObject))
                {
                    case SelectionState.Disabled:
                        color = color.WithAlpha(color.A / 255f * 0.55f);
                        break;
                    case SelectionState.Pressed:
                        // A label sinks with its button's face.
                        rect = Shapes.Offset(rect, 0, LookPainter.PressedSink * scale);
                        break;
                }

                text.Draw(t.Text, rect, t.FontSize * item.Scale * scale, t.HorizontalFactor, t.VerticalFactor, color, t.WordWrap);
            }
        }
    }

    public void Dispose() => modelIcons.Dispose();

    /// <summary>A reference-pixel rectangle in target pixels.</summary>
    public static UIRect Scale(UIRect r, float scale) => new(r.X * scale, r.Y * scale, r.Width * scale, r.Height * scale);

    public static Raylib_cs.Color ToRaylib(Engine.Rendering.Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>Draws a plain rectangle given in reference pixels.</summary>
    public static void FillRect(UIRect reference, float scale, Raylib_cs.Color color)
    {
        var r = Scale(reference, scale);
        Raylib.DrawRectangleRec(new Rectangle(r.X, r.Y, r.Width, r.Height), color);
    }

    /// <summary>Draws a rounded rectangle given in reference pixels.</summary>
    public static void FillRounded(UIRect reference, float scale, float roundness, Raylib_cs.Color color)
    {
        var r = Scale(reference, scale);
        Raylib.DrawRectangleRounded(new Rectangle(r.X, r.Y, r.Width, r.Height), roundness, 8, color);
    }

    // The state of the widget a label sits on (on its own object or its parent's); normal for other texts.
    private static SelectionState WidgetStateOf(SceneObject obj)
    {
        var widget = obj.GetComponent<Selectable>() ?? obj.Transform.Parent?.SceneObject.GetComponent<Selectable>();
        return widget is { IsActiveAndEnabled: true } ? widget.CurrentState : SelectionState.Normal;
    }

    // The state of the widget whose target this image is; normal for everything else.
    private static SelectionState StateOf(UIImage image) =>
        image.SceneObject.GetComponent<Selectable>() is { } s && ReferenceEquals(s.TargetImage, image) ? s.CurrentState : SelectionState.Normal;

    private void DrawImage(UIImage image, UIRect rect, float scale)
    {
        var color = ToRaylib(image.ShownColor);
        if (color.A == 0 || image.FillAmount <= 0f)
        {
            return;
        }

        if (image.FillMethod == ImageFillMethod.Radial && image.FillAmount < 1f)
        {
            var radius = MathF.Min(rect.Width, rect.Height) * 0.5f;
            var sweep = 360f * image.FillAmount;
            Raylib.DrawCircleSector(rect.Center, radius, -90f, -90f + sweep, Math.Max(4, (int)(sweep / 6f)), color);
            return;
        }

        var filled = image.FilledRect(rect);
        var hasIcon = image.IconId.Length > 0;
        var look = image.ShownLook;
        if (!(look.Length > 0 && LookPainter.Draw(look, filled, color, StateOf(image), scale)) && !hasIcon)
        {
            Raylib.DrawRectangleRec(Shapes.ToRectangle(filled), color);
        }

        if (hasIcon)
        {
            DrawIcon(image.IconId, look.Length > 0 ? Shapes.Inset(rect, MathF.Min(rect.Width, rect.Height) * 0.14f) : rect, color, image.MirrorY);
        }
    }

    private void DrawIcon(string iconId, UIRect rect, Raylib_cs.Color tint, bool mirrorY)
    {
        if (modelIcons.TryGet(iconId, out var picture))
        {
            ModelIconCache.DrawPicture(picture, rect, tint, mirrorY);
            return;
        }

        if (VectorIcons.Draw(iconId, rect, tint, mirrorY))
        {
            return;
        }

        if (warnedIcons.Add(iconId))
        {
            Log.Warn($"UiRenderer: no vector shape or model for icon '{iconId}'");
        }

        VectorIcons.Unknown(rect, tint);
    }
}

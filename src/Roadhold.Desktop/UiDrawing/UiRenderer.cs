using Raylib_cs;
using Roadhold.Engine;
using Roadhold.Engine.UI;

namespace Roadhold.Desktop.UiDrawing;

/// <summary>Draws the engine's UI tree over the 3D picture, scaled from reference pixels to the target.</summary>
public sealed class UiRenderer(TextPainter text)
{
    private readonly UIDrawList list = new();

    public TextPainter Text => text;

    public int ItemCount => list.Items.Count;

    /// <summary>Draws every visible element into a target <paramref name="width"/> pixels wide (16:9).</summary>
    public void Draw(World world, int width)
    {
        list.Build(world);
        var scale = width / UILayout.ReferenceWidth;
        var items = list.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var rect = Scale(item.Rect, scale);
            if (item.Image != null)
            {
                DrawImage(item.Image, rect);
            }
            else if (item.Text != null)
            {
                var t = item.Text;
                text.Draw(t.Text, rect, t.FontSize * item.Scale * scale, t.HorizontalFactor, t.VerticalFactor, t.Color);
            }
        }
    }

    /// <summary>A reference-pixel rectangle in target pixels.</summary>
    public static UIRect Scale(UIRect r, float scale) => new(r.X * scale, r.Y * scale, r.Width * scale, r.Height * scale);

    public static Raylib_cs.Color ToRaylib(Engine.Rendering.Color c) => new(c.R, c.G, c.B, c.A);

    private static void DrawImage(UIImage image, UIRect rect)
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

        var r = image.FilledRect(rect);
        Raylib.DrawRectangleRec(new Rectangle(r.X, r.Y, r.Width, r.Height), color);
    }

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
}

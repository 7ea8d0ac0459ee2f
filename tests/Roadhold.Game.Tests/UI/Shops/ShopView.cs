/*
 * Measures where a 3D item appears on the reference screen and compares such boxes. ItemRect takes
 * the corners of each model part from mesh space to world space, sends them through OnScreen and
 * keeps the smallest and largest coordinates. Overlap and Show then serve the assertions and their
 * messages.
 */
using System.Globalization;
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.UI;
using Roadhold.Game.Tests.Content.Models;

namespace Roadhold.Game.Tests.UI.Shops;

/// <summary>Where the shops' carousel items show on the reference screen.</summary>
internal static class ShopView
{
    /// <summary>The box on the screen round every corner of every part of a 3D item's models.</summary>
    public static UIRect ItemRect(Camera camera, SceneObject item)
    {
        // Starting from inverted extremes lets the first corner set both ends.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var model in item.GetComponentsInChildren<Model>())
        {
            var world = model.Transform.LocalToWorld;
            foreach (var (lo, hi) in new FigureProbe(model.Mesh!).PartBoxes())
            {
                for (var c = 0; c < 8; c++)
                {
                    // The three low bits of c choose the low or high side in X, Y and Z: c = 5
                    // gives hi.X, lo.Y, hi.Z.
                    var corner = new Vector3((c & 1) == 0 ? lo.X : hi.X, (c & 2) == 0 ? lo.Y : hi.Y, (c & 4) == 0 ? lo.Z : hi.Z);
                    var p = OnScreen(camera, Vector3.Transform(corner, world));
                    min = Vector2.Min(min, p);
                    max = Vector2.Max(max, p);
                }
            }
        }

        return UIRect.FromCorners(min, max);
    }

    public static Vector2 OnScreen(Camera camera, Vector3 world)
    {
        // The viewport runs from 0 to 1 across the screen, so 0.5 in both becomes the middle of
        // the reference size.
        var v = camera.WorldToViewport(world);
        return new Vector2(v.X * UILayout.ReferenceWidth, v.Y * UILayout.ReferenceHeight);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap.
    /// </summary>
    public static bool Overlap(UIRect a, UIRect b) =>
        a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;

    /// <summary>
    /// The invariant culture keeps failure messages the same in every locale.
    /// </summary>
    public static string Show(UIRect r) =>
        string.Create(CultureInfo.InvariantCulture, $"({r.X:0}, {r.Y:0})-({r.Max.X:0}, {r.Max.Y:0})");
}

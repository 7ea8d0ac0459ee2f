/*
 * Decides whether two world shapes overlap, without keeping any state between calls. Test first
 * compares world bounds, then picks one of three checks: the distance between two segments for
 * rounded shapes, a separating-axis test for two boxes, or a search along the segment for a
 * rounded shape against a box. Distances stay squared and are compared with squared radii. The box
 * checks need unit, mutually perpendicular axes and non-negative half sizes.
 */
using System.Numerics;

namespace Roadhold.Engine.Physics;

/// <summary>Overlap tests between world shapes; touching counts as overlapping.</summary>
internal static class Overlap
{
    /// <summary>
    /// Compared with squared lengths, so a segment shorter than about 0.00003 units counts as a
    /// point.
    /// </summary>
    private const float Epsilon = 1e-9f;

    // The distance from a point moving along a segment to a box is convex in the segment parameter,
    // so a golden-section search finds its minimum; 40 steps narrow it to well under a micrometre.
    private const int SearchSteps = 40;
    /// <summary>
    /// About 0.618. Its square equals one minus itself, which lets each search step reuse one of
    /// its two samples.
    /// </summary>
    private static readonly float InvPhi = (MathF.Sqrt(5f) - 1f) / 2f;

    public static bool Test(in ColliderShape a, in ColliderShape b)
    {
        if (!a.BoundsOverlap(b))
        {
            return false;
        }

        if (!a.IsBox && !b.IsBox)
        {
            // Rounded shapes overlap when their segments come within the sum of the radii: with
            // radii 0.5 and 0.5, a distance of exactly 1 passes.
            var r = a.Radius + b.Radius;
            return SegmentSegmentDistanceSquared(a.A, a.B, b.A, b.B) <= r * r;
        }

        if (a.IsBox && b.IsBox)
        {
            return BoxBox(a, b);
        }

        return a.IsBox ? SegmentTouchesBox(b.A, b.B, b.Radius, a) : SegmentTouchesBox(a.A, a.B, a.Radius, b);
    }

    /// <summary>Squared distance between the closest points of segments p1-q1 and p2-q2.</summary>
    public static float SegmentSegmentDistanceSquared(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a <= Epsilon && e <= Epsilon)
        {
            return Vector3.Dot(r, r);
        }

        if (a <= Epsilon)
        {
            s = 0;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = (a * e) - (b * b);
                // Nearest point of the first segment to the second one's infinite line. For
                // parallel segments denom is near zero and any s serves as a start, so 0 is taken.
                s = denom > Epsilon ? Math.Clamp(((b * f) - (c * e)) / denom, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                // t was solved on an unbounded line. If it falls outside the segment, it is pinned
                // to that end and s is solved again for it. For (0,0,0)-(2,0,0) and
                // (3,1,0)-(3,3,0), s clamps from 1.5 to 1, t comes out at -0.5 and becomes 0, and
                // the squared distance is 2.
                if (t < 0)
                {
                    t = 0;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1)
                {
                    t = 1;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        var gap = p1 + (d1 * s) - (p2 + (d2 * t));
        return Vector3.Dot(gap, gap);
    }

    /// <summary>Whether segment a-b, widened by <paramref name="radius"/>, reaches the box.</summary>
    public static bool SegmentTouchesBox(Vector3 a, Vector3 b, float radius, in ColliderShape box)
    {
        var la = ToBox(a, box);
        var lb = ToBox(b, box);
        var limit = radius * radius;
        // The ends go first because the search samples only points between them.
        if (PointBoxDistanceSquared(la, box.Half) <= limit || PointBoxDistanceSquared(lb, box.Half) <= limit)
        {
            return true;
        }

        var lo = 0f;
        var hi = 1f;
        var x1 = hi - (InvPhi * (hi - lo));
        var x2 = lo + (InvPhi * (hi - lo));
        var f1 = PointBoxDistanceSquared(Vector3.Lerp(la, lb, x1), box.Half);
        var f2 = PointBoxDistanceSquared(Vector3.Lerp(la, lb, x2), box.Half);
        for (var i = 0; i < SearchSteps; i++)
        {
            if (f1 <= limit || f2 <= limit)
            {
                return true;
            }

            // The distance is convex, so the minimum lies on the side of the lower sample. From
            // 0.382 and 0.618, a lower first sample moves hi to 0.618; 0.382 becomes x2 and only
            // x1, at 0.236, is computed anew.
            if (f1 <= f2)
            {
                hi = x2;
                x2 = x1;
                f2 = f1;
                x1 = hi - (InvPhi * (hi - lo));
                f1 = PointBoxDistanceSquared(Vector3.Lerp(la, lb, x1), box.Half);
            }
            else
            {
                lo = x1;
                x1 = x2;
                f1 = f2;
                x2 = lo + (InvPhi * (hi - lo));
                f2 = PointBoxDistanceSquared(Vector3.Lerp(la, lb, x2), box.Half);
            }
        }

        // The samples left by the last step have not been tested yet.
        return f1 <= limit || f2 <= limit;
    }

    /// <summary>Separating-axis test of two oriented boxes: the three axes of each and their nine cross products.</summary>
    public static bool BoxBox(in ColliderShape a, in ColliderShape b)
    {
        Span<float> rot = stackalloc float[9];
        Span<float> absRot = stackalloc float[9];
        Span<float> ha = stackalloc float[] { a.Half.X, a.Half.Y, a.Half.Z };
        Span<float> hb = stackalloc float[] { b.Half.X, b.Half.Y, b.Half.Z };
        var d = b.Center - a.Center;
        Span<float> t = stackalloc float[] { Vector3.Dot(d, a.AxisX), Vector3.Dot(d, a.AxisY), Vector3.Dot(d, a.AxisZ) };
        for (var i = 0; i < 3; i++)
        {
            var ai = AxisOf(a, i);
            for (var j = 0; j < 3; j++)
            {
                var v = Vector3.Dot(ai, AxisOf(b, j));
                rot[(i * 3) + j] = v;

                // Slack for near-parallel edges, whose cross products are close to zero.
                absRot[(i * 3) + j] = MathF.Abs(v) + 1e-6f;
            }
        }

        for (var i = 0; i < 3; i++)
        {
            var rb = (hb[0] * absRot[i * 3]) + (hb[1] * absRot[(i * 3) + 1]) + (hb[2] * absRot[(i * 3) + 2]);
            if (MathF.Abs(t[i]) > ha[i] + rb)
            {
                return false;
            }
        }

        for (var j = 0; j < 3; j++)
        {
            var ra = (ha[0] * absRot[j]) + (ha[1] * absRot[3 + j]) + (ha[2] * absRot[6 + j]);
            // The centre offset along b's axis j, got from its parts along a's axes through column
            // j of rot.
            var proj = (t[0] * rot[j]) + (t[1] * rot[3 + j]) + (t[2] * rot[6 + j]);
            if (MathF.Abs(proj) > ra + hb[j])
            {
                return false;
            }
        }

        for (var i = 0; i < 3; i++)
        {
            // The axis here is a's axis i crossed with b's axis j. It need not be normalised,
            // since the offset and both boxes' reaches scale with its length alike.
            var i1 = (i + 1) % 3;
            var i2 = (i + 2) % 3;
            for (var j = 0; j < 3; j++)
            {
                var j1 = (j + 1) % 3;
                var j2 = (j + 2) % 3;
                var ra = (ha[i1] * absRot[(i2 * 3) + j]) + (ha[i2] * absRot[(i1 * 3) + j]);
                var rb = (hb[j1] * absRot[(i * 3) + j2]) + (hb[j2] * absRot[(i * 3) + j1]);
                var proj = (t[i2] * rot[(i1 * 3) + j]) - (t[i1] * rot[(i2 * 3) + j]);
                if (MathF.Abs(proj) > ra + rb)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static Vector3 AxisOf(in ColliderShape box, int i) => i switch
    {
        0 => box.AxisX,
        1 => box.AxisY,
        _ => box.AxisZ,
    };

    private static Vector3 ToBox(Vector3 p, in ColliderShape box)
    {
        var d = p - box.Center;
        return new Vector3(Vector3.Dot(d, box.AxisX), Vector3.Dot(d, box.AxisY), Vector3.Dot(d, box.AxisZ));
    }

    private static float PointBoxDistanceSquared(Vector3 local, Vector3 half)
    {
        // Clamping gives the nearest point of the box, so a point inside yields 0; local (3, 0, 0)
        // against half (1, 1, 1) yields 4.
        var outside = local - Vector3.Clamp(local, -half, half);
        return Vector3.Dot(outside, outside);
    }
}

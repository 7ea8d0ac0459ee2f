using System.Numerics;

namespace Roadhold.Engine.Navigation;

/// <summary>Tethers: pushes never take an agent farther from its centre than its radius, or than it already stood.</summary>
public sealed partial class CrowdSystem
{
    private Vector2[] tetherCentre = new Vector2[64];
    private float[] tetherRadius = new float[64];
    private int[] tetherAgent = new int[64];

    /// <summary>Reads the tethers of the agents that may move this frame; only those are ever held back.</summary>
    private void GatherTethers()
    {
        for (var n = 0; n < involvedCount; n++)
        {
            var i = involved[n];
            var a = live[i];
            tetherRadius[i] = -1;
            tetherAgent[i] = -1;
            if (!a.IsTethered)
            {
                continue;
            }

            var follow = a.TetherTransform;
            if (follow == null)
            {
                tetherCentre[i] = Flat(a.TetherPoint);
            }
            else
            {
                // A centre that is gone holds nothing.
                if (!SceneObject.Exists(follow.SceneObject) || !follow.SceneObject.ActiveInHierarchy)
                {
                    continue;
                }

                tetherCentre[i] = Flat(follow.Position);
                tetherAgent[i] = IndexOf(a.TetherAgent);
            }

            tetherRadius[i] = a.TetherRadius;
        }
    }

    /// <summary>
    /// Brings each tethered agent back onto its circle, round where its centre now is. One whose centre has
    /// walked off is not dragged after it: it keeps no farther than it stood at the start of the pass.
    /// </summary>
    private void KeepTethers()
    {
        for (var n = 0; n < involvedCount; n++)
        {
            var i = involved[n];
            if (tetherRadius[i] < 0 || weight[i] == 0)
            {
                continue;
            }

            var centre = tetherAgent[i] >= 0 ? position[tetherAgent[i]] : tetherCentre[i];
            var limit2 = Limit2(i, centre);
            var d = position[i] - centre;
            var dist2 = d.LengthSquared();
            if (dist2 > limit2)
            {
                // A hair inside, so a range test on the far side of rounding still holds.
                position[i] = centre + (d * (MathF.Sqrt(limit2 / dist2) * 0.99999f));
            }
        }
    }

    /// <summary>
    /// How much of a push along <paramref name="n"/> the agent takes: none when anchored; when tethered, at the edge
    /// of its circle and pushed outward, only the part along the circle (the other agent gives way the more);
    /// else all of its share.
    /// </summary>
    private float Yield(int i, Vector2 n)
    {
        if (weight[i] == 0)
        {
            return 0;
        }

        if (tetherRadius[i] < 0)
        {
            return weight[i];
        }

        var centre = tetherAgent[i] >= 0 ? position[tetherAgent[i]] : tetherCentre[i];
        var d = position[i] - centre;
        var outward = Vector2.Dot(n, d);
        var dist2 = d.LengthSquared();
        if (outward <= 0 || dist2 < Limit2(i, centre) * 0.96f)
        {
            return weight[i];
        }

        // At the edge it can only slide round its circle: it takes the share of the push that runs along it.
        var cos2 = outward * outward / Math.Max(dist2, 1e-12f);
        return weight[i] * (1 - cos2);
    }

    /// <summary>The square of how far agent <paramref name="i"/> may stand from <paramref name="centre"/>: its radius, or where it stood if farther.</summary>
    private float Limit2(int i, Vector2 centre) => Math.Max(tetherRadius[i] * tetherRadius[i], Vector2.DistanceSquared(start[i], centre));

    private void GrowTethers(int size)
    {
        Array.Resize(ref tetherCentre, size);
        Array.Resize(ref tetherRadius, size);
        Array.Resize(ref tetherAgent, size);
    }
}

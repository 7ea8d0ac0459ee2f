using System.Numerics;
using Roadhold.Engine.Rendering;

namespace Roadhold.Desktop.Rendering;

/// <summary>
/// Everything to draw this frame, by mesh: what is seen and casts a shadow on the shadow map, what is
/// only seen, and what is out of view but still casts into it. With culling set, an instance that
/// neither the view nor the shadow map's box reaches is left out.
/// </summary>
public sealed class RenderBatches
{
    public const int KindCount = 5;

    // Half the diagonal of a unit cube: the unit meshes all fit in the sphere of this radius.
    private const float UnitRadius = 0.8661f;

    private readonly InstanceBatch[] casters = NewSet();
    private readonly InstanceBatch[] others = NewSet();
    private readonly InstanceBatch[] shadowOnly = NewSet();
    private Frustum view;
    private Frustum shadowBox;
    private bool cullView;
    private bool cullShadow;

    /// <summary>Seen, and drawn into the shadow map.</summary>
    public InstanceBatch Casters(MeshKind kind) => casters[(int)kind];

    /// <summary>Seen only: casts no shadow, or lies outside the shadow map's box.</summary>
    public InstanceBatch Others(MeshKind kind) => others[(int)kind];

    /// <summary>Out of view, but inside the shadow map's box: drawn into the shadow map only.</summary>
    public InstanceBatch ShadowOnly(MeshKind kind) => shadowOnly[(int)kind];

    /// <summary>Instances that go into the shadow map.</summary>
    public int CasterCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < KindCount; i++)
            {
                n += casters[i].Count + shadowOnly[i].Count;
            }

            return n;
        }
    }

    /// <summary>Empties the batches and forgets the culling volumes.</summary>
    public void Clear()
    {
        for (var i = 0; i < KindCount; i++)
        {
            casters[i].Clear();
            others[i].Clear();
            shadowOnly[i].Clear();
        }

        cullView = false;
        cullShadow = false;
    }

    /// <summary>From now until <see cref="Clear"/>, instances outside the view are not drawn lit.</summary>
    public void CullToView(in Frustum frustum)
    {
        view = frustum;
        cullView = true;
    }

    /// <summary>From now until <see cref="Clear"/>, only casters inside the shadow map's box are drawn into it.</summary>
    public void CullToShadowBox(in Frustum box)
    {
        shadowBox = box;
        cullShadow = true;
    }

    public void Add(MeshKind kind, in Matrix4x4 world, Color color, bool castsShadow, float glow = 0f)
    {
        var k = (int)kind;
        if (!cullView && !cullShadow)
        {
            (castsShadow ? casters : others)[k].Add(world, color, glow);
            return;
        }

        // A bounding sphere from the placement: the unit mesh's, stretched by the longest axis.
        var centre = world.Translation;
        var axis = MathF.Max(
            new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared()));
        var radius = UnitRadius * MathF.Sqrt(axis);
        var seen = !cullView || view.Touches(centre, radius);
        var shadowing = castsShadow && (!cullShadow || shadowBox.Touches(centre, radius));
        if (seen)
        {
            (shadowing ? casters : others)[k].Add(world, color, glow);
        }
        else if (shadowing)
        {
            shadowOnly[k].Add(world, color, glow);
        }
    }

    private static InstanceBatch[] NewSet()
    {
        var set = new InstanceBatch[KindCount];
        for (var i = 0; i < KindCount; i++)
        {
            set[i] = new InstanceBatch();
        }

        return set;
    }
}

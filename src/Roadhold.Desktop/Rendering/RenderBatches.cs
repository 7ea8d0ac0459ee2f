using System.Numerics;
using Roadhold.Engine.Rendering;

namespace Roadhold.Desktop.Rendering;

/// <summary>
/// Everything to draw this frame, by mesh: what is seen and casts a shadow on the shadow map, what is
/// only seen, and what is out of view but still casts into it. With culling set, an instance that
/// neither the view nor the shadow map's box reaches is left out. Small round casters are kept apart,
/// so the shadow pass can draw them with fewer sides: the vertex count is what the shadow map costs.
/// </summary>
public sealed class RenderBatches
{
    public const int KindCount = 5;

    // Half the diagonal of a unit cube: the unit meshes all fit in the sphere of this radius.
    private const float UnitRadius = 0.8661f;

    private readonly InstanceBatch[] casters = NewSet();
    private readonly InstanceBatch[] others = NewSet();
    private readonly InstanceBatch[] shadowOnly = NewSet();
    private readonly InstanceBatch[] smallCasters = NewSet();
    private readonly InstanceBatch[] smallShadowOnly = NewSet();
    private Frustum view;
    private Frustum shadowBox;
    private float coarseBelow;
    private bool cullView;
    private bool cullShadow;

    /// <summary>Seen, and drawn into the shadow map.</summary>
    public InstanceBatch Casters(MeshKind kind) => casters[(int)kind];

    /// <summary>Seen only: casts no shadow, or lies outside the shadow map's box.</summary>
    public InstanceBatch Others(MeshKind kind) => others[(int)kind];

    /// <summary>Out of view, but inside the shadow map's box: drawn into the shadow map only.</summary>
    public InstanceBatch ShadowOnly(MeshKind kind) => shadowOnly[(int)kind];

    /// <summary>As <see cref="Casters"/>, for round parts small enough to shadow with the coarse mesh.</summary>
    public InstanceBatch SmallCasters(MeshKind kind) => smallCasters[(int)kind];

    /// <summary>As <see cref="ShadowOnly"/>, for round parts small enough to shadow with the coarse mesh.</summary>
    public InstanceBatch SmallShadowOnly(MeshKind kind) => smallShadowOnly[(int)kind];

    /// <summary>Whether the shadow map has a coarser mesh for this kind (the round ones).</summary>
    public static bool HasCoarseShadow(MeshKind kind) => kind is MeshKind.Sphere or MeshKind.Cylinder or MeshKind.Cone;

    /// <summary>Instances that go into the shadow map.</summary>
    public int CasterCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < KindCount; i++)
            {
                n += casters[i].Count + shadowOnly[i].Count + smallCasters[i].Count + smallShadowOnly[i].Count;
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
            smallCasters[i].Clear();
            smallShadowOnly[i].Clear();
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

    /// <summary>
    /// From now until <see cref="Clear"/>, only casters inside the shadow map's box are drawn into it, and
    /// round casters whose longest side is under <paramref name="coarseBelow"/> go to the small batches.
    /// </summary>
    public void CullToShadowBox(in Frustum box, float coarseBelow = 0f)
    {
        shadowBox = box;
        this.coarseBelow = coarseBelow;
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
        var longest = MathF.Sqrt(axis);
        var radius = UnitRadius * longest;
        var seen = !cullView || view.Touches(centre, radius);
        var shadowing = castsShadow && (!cullShadow || shadowBox.Touches(centre, radius));
        var small = shadowing && longest < coarseBelow && HasCoarseShadow(kind);
        if (seen)
        {
            (!shadowing ? others : small ? smallCasters : casters)[k].Add(world, color, glow);
        }
        else if (shadowing)
        {
            (small ? smallShadowOnly : shadowOnly)[k].Add(world, color, glow);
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

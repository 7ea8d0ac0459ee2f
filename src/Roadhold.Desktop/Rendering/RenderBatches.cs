using System.Numerics;
using Roadhold.Engine.Rendering;

namespace Roadhold.Desktop.Rendering;

/// <summary>
/// Everything to draw this frame, by mesh: what the view sees, at the detail its size on screen needs, and
/// what casts into the shadow map, split into the casters that stood still (drawn once into the cached
/// map) and those that move. With culling set, an instance that neither the view nor the shadow map's box
/// reaches is left out. Small round casters are kept apart, so the shadow pass can draw them with fewer
/// sides: the vertex count is what both passes cost.
/// </summary>
public sealed class RenderBatches
{
    public const int KindCount = 5;

    /// <summary>Lit meshes of a round kind: full, medium, coarse.</summary>
    public const int DetailCount = 3;

    /// <summary>
    /// Round parts narrower on screen than these radii (pixels) are lit with the medium and the coarse
    /// mesh: twelve and eight sides miss the circle by under 0.75 px there (r(1 - cos(pi/n))).
    /// </summary>
    public const float MediumBelowPixels = 22f;

    public const float CoarseBelowPixels = 9.9f;

    /// <summary>Shadow meshes of a round kind: twelve, eight, six and four sides.</summary>
    public const int ShadowTiers = 4;

    // Half the diagonal of a unit cube: the unit meshes all fit in the sphere of this radius.
    private const float UnitRadius = 0.8661f;

    private readonly InstanceBatch[] lit = NewSet(KindCount * DetailCount);
    private readonly InstanceBatch[] shadow = NewSet(KindCount * ShadowTiers * 2);
    private Frustum view;
    private Frustum shadowBox;
    private float texel;
    private bool cullView;
    private bool cullShadow;
    private Vector3 eye;
    private float focalPixels;

    /// <summary>Seen this frame, lit with the <paramref name="detail"/> mesh (0 the full one; only round kinds have others).</summary>
    public InstanceBatch Lit(MeshKind kind, int detail = 0) => lit[((int)kind * DetailCount) + detail];

    /// <summary>Casters inside the shadow map's box, by the tier of their shadow mesh; still ones have not moved for a while.</summary>
    public InstanceBatch Shadow(MeshKind kind, int tier = 0, bool still = false) =>
        shadow[((((int)kind * ShadowTiers) + tier) * 2) + (still ? 1 : 0)];

    /// <summary>
    /// The shadow mesh a caster needs, from its longest side in texels: round ones take the fewest sides that
    /// miss their circle by under 0.6 texel (r(1 - cos(pi/n))), which the soft edge hides.
    /// </summary>
    public static int ShadowTierFor(MeshKind kind, float texels) =>
        !IsRound(kind) ? 0 : texels < 4f ? 3 : texels < 9f ? 2 : texels < 16f ? 1 : 0;

    /// <summary>Whether the kind is round, so that it has meshes of fewer sides, lit and in the shadow map.</summary>
    public static bool IsRound(MeshKind kind) => kind is MeshKind.Sphere or MeshKind.Cylinder or MeshKind.Cone;

    /// <summary>Instances that go into the shadow map.</summary>
    public int CasterCount => Count(still: true) + Count(still: false);

    /// <summary>Instances that go into the shadow map and move.</summary>
    public int MovingCasterCount => Count(still: false);

    /// <summary>
    /// The lit mesh a round part needs: <paramref name="radiusPixels"/> is the radius of its circle on screen.
    /// </summary>
    public static int DetailFor(float radiusPixels) => radiusPixels < CoarseBelowPixels ? 2 : radiusPixels < MediumBelowPixels ? 1 : 0;

    /// <summary>Empties the batches and forgets the culling volumes and the eye.</summary>
    public void Clear()
    {
        foreach (var b in lit)
        {
            b.Clear();
        }

        foreach (var b in shadow)
        {
            b.Clear();
        }

        cullView = false;
        cullShadow = false;
        focalPixels = 0f;
    }

    /// <summary>From now until <see cref="Clear"/>, instances outside the view are not drawn lit.</summary>
    public void CullToView(in Frustum frustum)
    {
        view = frustum;
        cullView = true;
    }

    /// <summary>
    /// From now until <see cref="Clear"/>, round parts are lit with as few sides as their size on screen
    /// allows: seen from <paramref name="from"/>, where a unit at one unit's distance is <paramref name="pixelsPerUnit"/> pixels.
    /// </summary>
    public void SetEye(Vector3 from, float pixelsPerUnit)
    {
        eye = from;
        focalPixels = pixelsPerUnit;
    }

    /// <summary>
    /// From now until <see cref="Clear"/>, only casters inside the shadow map's box are drawn into it, and
    /// round casters small against its <paramref name="texelSize"/> (world units; 0 keeps the first tier) go to the coarser tiers.
    /// </summary>
    public void CullToShadowBox(in Frustum box, float texelSize = 0f)
    {
        shadowBox = box;
        texel = texelSize;
        cullShadow = true;
    }

    public void Add(MeshKind kind, in Matrix4x4 world, Color color, bool castsShadow, float glow = 0f, bool still = false)
    {
        // A bounding sphere from the placement: the unit mesh's, stretched by the longest axis.
        var centre = world.Translation;
        var x = new Vector3(world.M11, world.M12, world.M13).LengthSquared();
        var y = new Vector3(world.M21, world.M22, world.M23).LengthSquared();
        var z = new Vector3(world.M31, world.M32, world.M33).LengthSquared();
        var longest = MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
        var radius = UnitRadius * longest;
        if (!cullView || view.Touches(centre, radius))
        {
            Lit(kind, Detail(kind, centre, radius, x, y, z)).Add(world, color, glow);
        }

        if (castsShadow && (!cullShadow || shadowBox.Touches(centre, radius)))
        {
            var tier = texel > 0f ? ShadowTierFor(kind, longest / texel) : 0;
            Shadow(kind, tier, still).Add(world, color, glow);
        }
    }

    // The circle of a sphere spans its widest axis; a cylinder's or a cone's lies across x and z, whatever its height.
    private int Detail(MeshKind kind, Vector3 centre, float bound, float x, float y, float z)
    {
        if (focalPixels <= 0f || !IsRound(kind))
        {
            return 0;
        }

        var across = kind == MeshKind.Sphere ? MathF.Max(x, MathF.Max(y, z)) : MathF.Max(x, z);
        var distance = MathF.Max(Vector3.Distance(centre, eye) - bound, 0.01f);
        return DetailFor(0.5f * MathF.Sqrt(across) * focalPixels / distance);
    }

    private int Count(bool still)
    {
        var n = 0;
        for (var k = 0; k < KindCount; k++)
        {
            for (var t = 0; t < ShadowTiers; t++)
            {
                n += Shadow((MeshKind)k, t, still).Count;
            }
        }

        return n;
    }

    private static InstanceBatch[] NewSet(int count)
    {
        var set = new InstanceBatch[count];
        for (var i = 0; i < count; i++)
        {
            set[i] = new InstanceBatch();
        }

        return set;
    }
}

using System.Numerics;
using Roadhold.Desktop.Rendering;
using Roadhold.Engine.Rendering;

namespace Roadhold.Desktop.Tests.Rendering;

public class CullingTests
{
    // A camera at the origin looking down +z (the game's forward), 60 degrees tall, 16:9, 0.1 to 100.
    private static readonly Frustum View = Frustum.FromClip(
        RenderMath.Perspective(60f, 16f / 9f, 0.1f, 100f) * RenderMath.View(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ));

    // A light straight down onto a 20 x 20 square around (0, 0, -30): behind the camera.
    private static readonly Frustum ShadowBox = Frustum.FromClip(
        RenderMath.Orthographic(10f, 10f, 0.5f, 100f) * RenderMath.View(new Vector3(0, 50, -30), Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitY));

    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(0f, 0f, 120f, false)]
    [InlineData(60f, 0f, 10f, false)]
    [InlineData(0f, 0f, 100.5f, true)] // just past the far plane, but a unit sphere still reaches in
    public void TheViewKeepsWhatReachesIntoIt(float x, float y, float z, bool inside) =>
        Assert.Equal(inside, View.Touches(new Vector3(x, y, z), 1f));

    [Fact]
    public void EachInstanceGoesToThePassesThatReachIt()
    {
        var batches = new RenderBatches();
        batches.CullToView(View);
        batches.CullToShadowBox(ShadowBox);
        Add(batches, new Vector3(0, 0, 20), casts: true);   // seen, outside the shadow square: lit only
        Add(batches, new Vector3(0, 0, 20), casts: false);  // seen, casts nothing: lit only
        Add(batches, new Vector3(0, 0, -30), casts: true);  // behind the camera, under the light: shadow only
        Add(batches, new Vector3(0, 0, -30), casts: false); // behind the camera, casts nothing: dropped
        Add(batches, new Vector3(80, 0, 0), casts: true);   // reached by neither: dropped

        Assert.Equal(2, batches.Lit(MeshKind.Box).Count);
        Assert.Equal(1, batches.Shadow(MeshKind.Box).Count);
        Assert.Equal(1, batches.CasterCount);

        // A big thing whose middle is behind the camera still shows the part that reaches into the view,
        // and one seen and under the light goes to both passes.
        Add(batches, new Vector3(0, 0, -3), casts: true, size: 8f);
        Assert.Equal(3, batches.Lit(MeshKind.Box).Count);
        Assert.Equal(1, batches.CasterCount);
        Add(batches, new Vector3(0, 0, -14), casts: true, size: 20f);
        Assert.Equal(4, batches.Lit(MeshKind.Box).Count);
        Assert.Equal(2, batches.CasterCount);

        // Clearing forgets the volumes: everything counts again.
        batches.Clear();
        Add(batches, new Vector3(80, 0, 0), casts: true);
        Assert.Equal(1, batches.Lit(MeshKind.Box).Count);
        Assert.Equal(1, batches.Shadow(MeshKind.Box).Count);
    }

    // A texel of 1/16 unit: the longest side in texels picks the tier.
    [Theory]
    [InlineData(MeshKind.Sphere, 0.2f, 0f, -30f, 3)]     // a hand under the light, out of view: four sides
    [InlineData(MeshKind.Sphere, 0.5f, 0f, -30f, 2)]     // a head: six
    [InlineData(MeshKind.Cylinder, 0.9f, 0f, 20f, 1)]    // seen and under the light, a leg: eight
    [InlineData(MeshKind.Cone, 1.2f, 0f, -30f, 0)]       // sixteen texels or more: twelve
    [InlineData(MeshKind.Box, 0.2f, 0f, -30f, 0)]        // a box has one shadow mesh
    public void SmallRoundCastersGoToTiersOfFewerSides(MeshKind kind, float size, float x, float z, int tier)
    {
        var batches = new RenderBatches();
        batches.CullToView(View);
        batches.CullToShadowBox(Frustum.FromClip(
            RenderMath.Orthographic(60f, 60f, 0.5f, 100f) * RenderMath.View(new Vector3(0, 50, 0), Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitY)), texelSize: 1f / 16);
        var at = new Vector3(x, 0, z);
        batches.Add(kind, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(at), Color.White, castsShadow: true);
        batches.Add(kind, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(at), Color.White, castsShadow: false);

        var seen = z > 0;
        for (var t = 0; t < RenderBatches.ShadowTiers; t++)
        {
            Assert.Equal(t == tier ? 1 : 0, batches.Shadow(kind, t).Count);
        }

        Assert.Equal(1, batches.CasterCount);
        Assert.Equal(seen ? 2 : 0, batches.Lit(kind).Count); // the lit pass takes casters and the rest alike
    }

    // An eye at the origin where one unit at one unit's distance spans 600 pixels (a 720-pixel view about 62 degrees tall).
    [Theory]
    [InlineData(MeshKind.Sphere, 0.4f, 0.4f, 5f, 0)]     // a head close by: all sixteen sides
    [InlineData(MeshKind.Sphere, 0.4f, 0.4f, 10f, 1)]    // at the fight's distance: twelve
    [InlineData(MeshKind.Sphere, 0.4f, 0.4f, 30f, 2)]    // far up the road: eight
    [InlineData(MeshKind.Cylinder, 0.2f, 4f, 10f, 2)]    // a tall thin pole: its circle is small whatever its height
    [InlineData(MeshKind.Cylinder, 3f, 0.2f, 30f, 0)]    // a wide flat disc far off is still wide
    [InlineData(MeshKind.Box, 0.1f, 0.1f, 90f, 0)]       // a box has one mesh
    public void RoundPartsAreLitWithFewerSidesTheSmallerTheyLook(MeshKind kind, float width, float height, float distance, int detail)
    {
        var batches = new RenderBatches();
        batches.CullToView(View);
        batches.SetEye(Vector3.Zero, 600f);
        batches.Add(kind, Matrix4x4.CreateScale(width, height, width) * Matrix4x4.CreateTranslation(0, 0, distance), Color.White, castsShadow: false);
        for (var d = 0; d < RenderBatches.DetailCount; d++)
        {
            Assert.Equal(d == detail ? 1 : 0, batches.Lit(kind, d).Count);
        }

        // Without an eye (model icons, the bench's floor) everything keeps the full mesh.
        batches.Clear();
        batches.Add(kind, Matrix4x4.CreateScale(width, height, width) * Matrix4x4.CreateTranslation(0, 0, distance), Color.White, castsShadow: false);
        Assert.Equal(1, batches.Lit(kind).Count);
    }

    private static void Add(RenderBatches batches, Vector3 at, bool casts, float size = 1f) =>
        batches.Add(MeshKind.Box, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(at), Color.White, casts);
}

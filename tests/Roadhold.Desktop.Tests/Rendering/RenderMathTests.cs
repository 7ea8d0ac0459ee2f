/*
 * Pins down the conventions of RenderMath's matrices by sending known points through them. The
 * world is left-handed with +z forward, while clip space follows GL, with depth from -1 to 1.
 * Project does the whole trip for a perspective eye, and the other tests compare the same matrices
 * with Camera.WorldToViewport, check the orthographic box and check the axes built for a light.
 * Matrices multiply column vectors, so the view stands on the right and acts first.
 */
using System.Numerics;
using Roadhold.Desktop.Rendering;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;

namespace Roadhold.Desktop.Tests.Rendering;

public class RenderMathTests
{
    // Normalised device coordinates of a world point seen by an eye placed like a scene camera.
    private static Vector3 Project(Transform eye, Vector3 world)
    {
        var view = RenderMath.View(eye.Position, eye.Right, eye.Up, eye.Forward);
        var clip = RenderMath.Apply(RenderMath.Perspective(60f, 16f / 9f, 0.3f, 100f) * view, new Vector4(world, 1));
        // Dividing by W turns clip coordinates into -1 to 1 across the picture. For (2, 0, 10) X
        // is 2 / (10 * tan 30° * 16/9), about 0.19.
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    [Fact]
    public void CameraLookingAlongZSeesPlusXOnTheRightAndPlusYUp()
    {
        var eye = new SceneObject("Eye").Transform;
        Assert.True(Project(eye, new Vector3(2, 0, 10)).X > 0.1f);
        Assert.True(Project(eye, new Vector3(-2, 0, 10)).X < -0.1f);
        Assert.True(Project(eye, new Vector3(0, 2, 10)).Y > 0.1f);
        var ahead = Project(eye, new Vector3(0, 0, 10));
        Assert.InRange(ahead.Z, -1f, 1f);
        Assert.True(Project(eye, new Vector3(0, 0, 50)).Z > ahead.Z, "farther points get larger depth");
    }

    [Fact]
    public void TurnedCameraKeepsItsOwnRightOnTheRight()
    {
        // Standing off to +x and facing -x (a quarter turn left from facing +z): +z is now on its right.
        var eye = new SceneObject("Eye").Transform;
        eye.Position = new Vector3(10, 6, 0);
        eye.LookAt(Vector3.Zero);
        Assert.True(Project(eye, new Vector3(0, 0, 3)).X > 0.1f);
        Assert.True(Project(eye, new Vector3(0, 0, -3)).X < -0.1f);
        // The point looked at must land in the middle of the picture.
        Assert.Equal(0f, Project(eye, Vector3.Zero).X, 3);
    }

    [Theory]
    [InlineData(0f, 1.5f, 0f)]
    [InlineData(0f, 0f, 9f)]
    [InlineData(-3f, 4f, -6f)]
    [InlineData(4f, 0f, 12f)]
    public void TheCamerasViewportPointIsWhereTheRenderersMatricesPutIt(float x, float y, float z)
    {
        // A level camera: off the road's side, looking down across it.
        var eye = new SceneObject("Eye");
        eye.Transform.Position = new Vector3(17, 8, 3);
        eye.Transform.LookAt(new Vector3(0, 1.5f, 3));
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        var world = new Vector3(x, y, z);
        var view = RenderMath.View(eye.Transform.Position, eye.Transform.Right, eye.Transform.Up, eye.Transform.Forward);
        // Takes the lens from the camera itself, so both sides of the comparison share one field
        // of view, aspect and clip range.
        var clip = RenderMath.Apply(RenderMath.Perspective(camera.FieldOfView, camera.Aspect, camera.NearClip, camera.FarClip) * view, new Vector4(world, 1));

        var seen = camera.WorldToViewport(world);

        // The viewport runs from 0 to 1 with y counted downwards from the top, so X of -1 becomes
        // 0 and Y of 1 becomes 0. Its Z is the distance along the view axis, which the perspective
        // matrix leaves in W.
        Assert.Equal((clip.X / clip.W * 0.5f) + 0.5f, seen.X, 4);
        Assert.Equal(0.5f - (clip.Y / clip.W * 0.5f), seen.Y, 4);
        Assert.Equal(clip.W, seen.Z, 3);
    }

    [Fact]
    public void ViewMirrorsSoWindingFlipsAndOrthographicMapsTheBoxToDepthRange()
    {
        var view = RenderMath.View(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        // Right and up keep their sense while forward becomes -z, and flipping one axis makes the
        // determinant negative.
        Assert.True(view.GetDeterminant() < 0, "the left-handed world is mirrored into GL's view space");

        // The first two numbers are half sizes, so x = 10 and y = 5 are the edges. W stays 1 here,
        // so no divide is needed.
        var ortho = RenderMath.Orthographic(10, 5, 1, 21) * view;
        Assert.Equal(-1f, RenderMath.Apply(ortho, new Vector4(0, 0, 1, 1)).Z, 4);
        Assert.Equal(1f, RenderMath.Apply(ortho, new Vector4(0, 0, 21, 1)).Z, 4);
        Assert.Equal(1f, RenderMath.Apply(ortho, new Vector4(10, 5, 7, 1)).X, 4);
        Assert.Equal(1f, RenderMath.Apply(ortho, new Vector4(10, 5, 7, 1)).Y, 4);
    }

    /// <summary>
    /// Straight down and nearly straight up are included because a basis built from world up breaks
    /// down when the direction runs along it.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, 0f)]
    [InlineData(0.3f, -1f, 0.4f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0.995f, 0.1f)]
    public void LightBasisIsOrthonormalAndHandedLikeTransforms(float x, float y, float z)
    {
        var f = Vector3.Normalize(new Vector3(x, y, z));
        var (r, u) = RenderMath.Basis(f);
        Assert.Equal(1f, r.Length(), 4);
        Assert.Equal(1f, u.Length(), 4);
        Assert.Equal(0f, Vector3.Dot(r, f), 4);
        Assert.Equal(0f, Vector3.Dot(u, f), 4);
        // Right cross up must give forward, as X cross Y gives Z. Swapped or negated axes would
        // pass the length and angle checks above.
        Assert.True(Vector3.Distance(Vector3.Cross(r, u), f) < 1e-4f);
    }
}

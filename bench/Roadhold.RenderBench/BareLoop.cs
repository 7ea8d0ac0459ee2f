/*
 * Draws the bench scene's figures one primitive at a time with raylib's own shape calls, as a
 * baseline for other ways of drawing them. The constructor takes the camera, the first light and
 * the figures' positions from the world, and Draw uses them each frame. It clears the background
 * but leaves beginning and ending the frame to its caller.
 */
using System.Numerics;
using Raylib_cs;
using Roadhold.Desktop.Rendering;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Content.Models;

namespace Roadhold.RenderBench;

/// <summary>
/// The first baseline: the figures alone drawn with raylib's immediate calls (DrawCube, DrawSphereEx,
/// DrawCylinder, which rebuild their geometry on the CPU each call) through the same lighting shader.
/// </summary>
public sealed class BareLoop : IDisposable
{
    private readonly LitShader shader = new(ShaderSources.BatchVertex, ShaderSources.LitFragment, instanced: false);
    private readonly List<Vector3> positions = [];
    private readonly Camera camera;
    private readonly Light light;

    public BareLoop(World world)
    {
        camera = BenchScene.Camera(world);
        light = world.FindComponents<Light>()[0];
        foreach (var model in world.FindComponents<Roadhold.Engine.Rendering.Model>())
        {
            // Only models that share the one Figure mesh instance count. Their positions are
            // copied once, so a figure that moves later is still drawn where it stood.
            if (ReferenceEquals(model.Mesh, BenchScene.Figure))
            {
                positions.Add(model.Transform.Position);
            }
        }
    }

    public void Draw(int width, int height)
    {
        var sky = camera.BackgroundColor;
        Raylib.ClearBackground(new Raylib_cs.Color(sky.R, sky.G, sky.B, (byte)255));
        shader.SetLight(Vector3.Normalize(light.Transform.Forward), Vector3.One, new Vector3(0.35f), LightShadows.None, Matrix4x4.Identity, 0);
        var t = camera.Transform;
        // Called for the 3D state it sets up, such as depth testing. It also loads matrices from
        // the camera it is given, so the scene camera's own must be set after it, not before.
        Raylib.BeginMode3D(default);
        Rlgl.SetMatrixProjection(RenderMath.Perspective(camera.FieldOfView, width / (float)height, camera.NearClip, camera.FarClip));
        Rlgl.SetMatrixModelView(RenderMath.View(t.Position, t.Right, t.Up, t.Forward));
        Rlgl.SetCullFace(0);
        Raylib.BeginShaderMode(shader.Shader);
        var parts = BenchScene.Figure.Parts;
        foreach (var p in positions)
        {
            for (var i = 0; i < parts.Count; i++)
            {
                var part = parts[i];
                var c = new Raylib_cs.Color(part.Color.R, part.Color.G, part.Color.B, part.Color.A);
                var at = p + part.Offset;
                switch (part.Shape)
                {
                    case PrimitiveShape.Box:
                        Raylib.DrawCube(at, part.Size.X, part.Size.Y, part.Size.Z, c);
                        break;
                    case PrimitiveShape.Sphere:
                        // Size holds full extents while raylib wants a radius, so a sphere of size
                        // 0.5 is drawn with radius 0.25.
                        Raylib.DrawSphereEx(at, part.Size.X / 2, MeshFactory.SphereRings, MeshFactory.RoundSegments, c);
                        break;
                    default:
                        var r = part.Size.X / 2;
                        // Raylib places a cylinder by the centre of its base, but the part's
                        // offset marks its middle: height 1 centred at 1.2 must start at 0.7.
                        Raylib.DrawCylinder(at - new Vector3(0, part.Size.Y / 2, 0), r, r, part.Size.Y, MeshFactory.RoundSegments, c);
                        break;
                }
            }
        }

        // Ending the shader mode draws what raylib has batched so far, so it comes before the
        // culling is set back to back faces; otherwise the last shapes would be drawn with the
        // wrong faces culled.
        Raylib.EndShaderMode();
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
    }

    public void Dispose() => shader.Dispose();
}

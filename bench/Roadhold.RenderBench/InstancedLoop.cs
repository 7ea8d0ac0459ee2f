using System.Numerics;
using Raylib_cs;
using Roadhold.Desktop.Rendering;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;

namespace Roadhold.RenderBench;

/// <summary>
/// The fair baseline: every instance of the scene (level and figures), collected once up front, drawn
/// each frame with one instanced call per mesh through the game's own shaders: no scene walk, no
/// culling, nothing but the GPU's share. With shadows, every caster also goes through the shadow pass.
/// </summary>
public sealed class InstancedLoop : IDisposable
{
    private readonly RenderContext context = new();
    private readonly ShadowPass shadowPass = new();
    private readonly RenderBatches batches = new();
    private readonly Camera camera;
    private readonly Light light;

    public InstancedLoop(World world)
    {
        camera = BenchScene.Camera(world);
        light = world.FindComponents<Light>()[0];
        new ModelCollector().Collect(world, batches);
    }

    public int InstanceCount
    {
        get
        {
            var n = 0;
            for (var k = 0; k < RenderBatches.KindCount; k++)
            {
                n += batches.Lit((MeshKind)k).Count;
            }

            return n;
        }
    }

    public void Draw(RenderTexture2D target, bool shadows)
    {
        var direction = Vector3.Normalize(light.Transform.Forward);
        var t = camera.Transform;
        var mode = LightShadows.None;
        if (shadows && shadowPass.IsAvailable)
        {
            var forward = t.Forward;
            shadowPass.Aim(direction, t.Position + (forward * Math.Clamp(-t.Position.Y / forward.Y, 4f, 60f)));
            shadowPass.Render(context, batches);
            mode = LightShadows.Soft;
        }

        context.SetLight(t.Position, direction, Vector3.One, new Vector3(0.35f), mode, shadowPass.LightViewProj, shadowPass.Texel, mode == LightShadows.None ? default : shadowPass.DepthTexture);
        Raylib.BeginTextureMode(target);
        var sky = camera.BackgroundColor;
        Raylib.ClearBackground(new Raylib_cs.Color(sky.R, sky.G, sky.B, (byte)255));
        Raylib.BeginMode3D(default);
        Rlgl.SetMatrixProjection(RenderMath.Perspective(camera.FieldOfView, target.Texture.Width / (float)target.Texture.Height, camera.NearClip, camera.FarClip));
        Rlgl.SetMatrixModelView(RenderMath.View(t.Position, t.Right, t.Up, t.Forward));
        context.DrawLit(batches);
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        shadowPass.Dispose();
        context.Dispose();
    }
}

using System.Numerics;
using Raylib_cs;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;

namespace Roadhold.Desktop.Rendering;

/// <summary>
/// Draws the 3D scene: collects the models and particles that the view or the shadow map's square
/// reaches, renders the shadow map when the light asks for shadows, then the lit pass through the
/// active camera. It reads the scene and never changes it.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.45f));
    private readonly RenderContext context;
    private readonly ShadowPass shadows;
    private readonly SceneView view = new();
    private readonly ModelCollector models = new();
    private readonly ParticleRenderer particles = new();
    private readonly RenderBatches batches = new();
    private LightShadows shadowMode;

    /// <summary>Set to "off", every frame draws the whole shadow map afresh: for checking that the kept map of still casters changes nothing.</summary>
    public const string CacheSwitch = "ROADHOLD_SHADOW_CACHE";

    public SceneRenderer(int shadowMapSize = ShadowPass.DefaultSize)
    {
        context = new RenderContext();
        shadows = new ShadowPass(shadowMapSize) { Caching = Environment.GetEnvironmentVariable(CacheSwitch) != "off" };
    }

    public RenderBatches Batches => batches;

    public int ModelCount => models.ModelCount;

    public int ParticleCount => particles.ParticleCount;

    public int DrawCalls => context.DrawCalls;

    /// <summary>Vertices the last <see cref="Draw"/> lit.</summary>
    public long LitVertices => context.LitVertices;

    /// <summary>Vertices the last <see cref="Prepare"/> drew into the shadow map.</summary>
    public long ShadowVertices => shadowMode == LightShadows.None ? 0 : shadows.Vertices;

    /// <summary>How many times the shadow map of the still casters was drawn.</summary>
    public int StillShadowRedraws => shadows.StillRedraws;

    /// <summary>
    /// Everything that must happen outside the frame's render target: collecting what the view (of the
    /// given aspect, <paramref name="height"/> pixels tall) and the shadow map's square reach, and the shadow map.
    /// </summary>
    public void Prepare(World world, float aspect = 16f / 9f, int height = 720)
    {
        context.DrawCalls = 0;
        view.Pick(world);
        batches.Clear();

        var light = view.Light;
        var camera = view.Camera;
        var direction = light == null ? DefaultLightDirection : SafeNormal(light.Transform.Forward);
        var color = light == null ? Vector3.One : ToVector(light.Color) * MathF.Max(light.Intensity, 0f);
        var ambient = new Vector3(0.92f, 0.96f, 1.05f) * (light == null ? 0.4f : Math.Clamp(light.Ambient, 0f, 1f));
        shadowMode = light == null || !shadows.IsAvailable || camera == null ? LightShadows.None : light.Shadows;
        if (camera != null)
        {
            batches.CullToView(Frustum.FromClip(Projection(camera, aspect) * ViewOf(camera.Transform)));
            var halfTall = MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * MathF.PI / 360f);
            batches.SetEye(camera.Transform.Position, height * 0.5f / halfTall);
        }

        if (shadowMode != LightShadows.None)
        {
            shadows.Aim(direction, Focus(camera!));
            batches.CullToShadowBox(shadows.Box, shadows.TexelSize);
        }

        models.Collect(world, batches);
        particles.Collect(world, batches);
        if (shadowMode != LightShadows.None && batches.CasterCount > 0)
        {
            shadows.Render(context, batches);
        }
        else
        {
            shadowMode = LightShadows.None;
        }

        var eye = camera?.Transform.Position ?? Vector3.Zero;
        context.SetLight(eye, direction, color, ambient, shadowMode, shadows.LightViewProj, shadows.Texel, shadowMode == LightShadows.None ? default : shadows.DepthTexture);
    }

    /// <summary>Clears to the camera's sky and draws the lit scene into the current target.</summary>
    public void Draw(int width, int height)
    {
        var camera = view.Camera;
        if (camera == null)
        {
            Raylib.ClearBackground(new Raylib_cs.Color(24, 26, 32, 255));
            return;
        }

        var sky = camera.BackgroundColor;
        Raylib.ClearBackground(new Raylib_cs.Color(sky.R, sky.G, sky.B, (byte)255));
        Raylib.BeginMode3D(default);
        Rlgl.SetMatrixProjection(Projection(camera, width / (float)Math.Max(height, 1)));
        Rlgl.SetMatrixModelView(ViewOf(camera.Transform));

        context.DrawLit(batches);
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        shadows.Dispose();
        context.Dispose();
    }

    private static Matrix4x4 Projection(Camera camera, float aspect) =>
        RenderMath.Perspective(camera.FieldOfView, aspect, MathF.Max(camera.NearClip, 0.01f), MathF.Max(camera.FarClip, camera.NearClip + 1f));

    private static Matrix4x4 ViewOf(Engine.Transform t) => RenderMath.View(t.Position, SafeNormal(t.Right), SafeNormal(t.Up), SafeNormal(t.Forward));

    // The middle of the shadowed square: where the view meets the ground, within reason.
    private static Vector3 Focus(Camera camera)
    {
        var pos = camera.Transform.Position;
        var fwd = SafeNormal(camera.Transform.Forward);
        var distance = fwd.Y < -0.05f ? Math.Clamp(-pos.Y / fwd.Y, 4f, 60f) : 25f;
        return pos + (fwd * distance);
    }

    private static Vector3 ToVector(Engine.Rendering.Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f);

    private static Vector3 SafeNormal(Vector3 v) => v.LengthSquared() < 1e-12f ? Vector3.UnitZ : Vector3.Normalize(v);
}

using System.Numerics;
using Raylib_cs;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;

namespace Roadhold.Desktop.Rendering;

/// <summary>
/// Renders the depth of the shadow casters inside its square as seen from the light into a depth
/// texture; the square lies around the point the camera looks at and moves in whole texels, so shadow
/// edges hold still. The casters that stand still are drawn into a map of their own, kept for as long
/// as they and the square stay put; each frame only the moving casters are drawn over a copy of it.
/// </summary>
public sealed unsafe class ShadowPass : IDisposable
{
    /// <summary>
    /// Side of the map in texels. Chosen by measurement (the render bench's --shadow-sizes): a smaller map
    /// saves nothing measurable, 2048 costs as much or more and 4096 clearly more; at 1024 a texel over
    /// the 64 m square is 6 cm, which still keeps a unit's shadow shaped like the unit.
    /// </summary>
    public const int DefaultSize = 1024;

    private readonly DepthTarget frame;
    private readonly DepthTarget still;
    private readonly StillCasters drawnStill = new();
    private Matrix4x4 view = Matrix4x4.Identity;
    private Matrix4x4 projection = Matrix4x4.Identity;
    private bool stillValid;
    private bool copied;

    public ShadowPass(int size = DefaultSize)
    {
        Size = size;
        frame = new DepthTarget(size);
        still = new DepthTarget(size);
        IsAvailable = frame.IsComplete && still.IsComplete;
        if (!IsAvailable)
        {
            Log.Warn($"ShadowPass: no complete framebuffer for the shadow map; shadows are off");
        }

        DepthTexture = frame.Depth;
    }

    public bool IsAvailable { get; }

    public int Size { get; }

    /// <summary>Half the side of the square the shadows cover, in world units.</summary>
    public float Radius { get; set; } = 32f;

    /// <summary>How far back along the light the shadow camera stands from the focus.</summary>
    public float Distance { get; set; } = 90f;

    /// <summary>When false, every render draws all casters afresh into one map (to compare against the cached way).</summary>
    public bool Caching { get; set; } = true;

    /// <summary>The map the last render left: the still casters' own when nothing moved in the square.</summary>
    public Texture2D DepthTexture { get; private set; }

    /// <summary>How many times the still casters' map was drawn.</summary>
    public int StillRedraws { get; private set; }

    /// <summary>Vertices the last render sent through the depth program.</summary>
    public long Vertices { get; private set; }

    /// <summary>World to the light's clip space, from the last render (column-vector).</summary>
    public Matrix4x4 LightViewProj { get; private set; } = Matrix4x4.Identity;

    public float Texel => 1f / Size;

    /// <summary>The side of a texel in world units: the measure of how few sides a round caster needs.</summary>
    public float TexelSize => 2f * Radius / Size;

    /// <summary>The box the shadow map covers this frame: set by <see cref="Aim"/>.</summary>
    public Frustum Box => Frustum.FromClip(LightViewProj);

    /// <summary>
    /// Places the shadow map's square around <paramref name="focus"/>, seen along the light. The focus is
    /// moved onto a grid of whole texels in all three axes and rebuilt from its grid steps, so a camera that
    /// moves within a texel gives the very same matrix, and the still casters' map stays good.
    /// </summary>
    public void Aim(Vector3 lightDirection, Vector3 focus)
    {
        var (right, up) = RenderMath.Basis(lightDirection);
        var step = 2f * Radius / Size;
        focus = (right * Snap(Vector3.Dot(focus, right), step)) + (up * Snap(Vector3.Dot(focus, up), step)) + (lightDirection * Snap(Vector3.Dot(focus, lightDirection), step));
        var eye = focus - (lightDirection * Distance);
        view = RenderMath.View(eye, right, up, lightDirection);
        projection = RenderMath.Orthographic(Radius, Radius, 0.5f, Distance * 2f);
        LightViewProj = projection * view;
    }

    /// <summary>Draws the casters of the batches (in view or not) into the map placed by the last <see cref="Aim"/>.</summary>
    public void Render(RenderContext context, RenderBatches batches)
    {
        Vertices = 0;
        if (!Caching)
        {
            stillValid = false;
            Begin(frame, clear: true);
            DrawCasters(context, batches, stillOnes: true);
            DrawCasters(context, batches, stillOnes: false);
            End();
            DepthTexture = frame.Depth;
            return;
        }

        if (!stillValid || !drawnStill.Matches(batches, LightViewProj))
        {
            Begin(still, clear: true);
            DrawCasters(context, batches, stillOnes: true);
            End();
            drawnStill.Keep(batches, LightViewProj);
            stillValid = true;
            StillRedraws++;
        }

        if (batches.MovingCasterCount == 0)
        {
            DepthTexture = still.Depth;
            return;
        }

        // Software GL builds its depth copy program on the first copy: the first frame draws its still
        // casters a second time instead, so the first picture does not wait for that.
        if (copied)
        {
            CopyDepth(still, frame);
        }

        Begin(frame, clear: !copied);
        if (!copied)
        {
            DrawCasters(context, batches, stillOnes: true);
            copied = true;
        }

        DrawCasters(context, batches, stillOnes: false);
        End();
        DepthTexture = frame.Depth;
    }

    public void Dispose()
    {
        frame.Dispose();
        still.Dispose();
    }

    private void Begin(DepthTarget target, bool clear)
    {
        Raylib.BeginTextureMode(target.Texture);
        if (clear)
        {
            Raylib.ClearBackground(Raylib_cs.Color.White);
        }

        Raylib.BeginMode3D(default);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
    }

    private static void End()
    {
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }

    // The mirrored view turns outside faces into GL back faces: the default culling keeps the
    // faces turned away from the light, so lit surfaces do not shadow themselves.
    private void DrawCasters(RenderContext context, RenderBatches batches, bool stillOnes)
    {
        for (var k = 0; k < RenderBatches.KindCount; k++)
        {
            var kind = (MeshKind)k;
            for (var t = 0; t < RenderBatches.ShadowTiers; t++)
            {
                Draw(context, context.Meshes.Shadow(kind, t), batches.Shadow(kind, t, stillOnes));
            }
        }
    }

    private void Draw(RenderContext context, Mesh mesh, InstanceBatch batch)
    {
        context.Draw(mesh, batch, context.DepthMaterial);
        Vertices += (long)batch.Count * mesh.VertexCount;
    }

    // A depth copy texel for texel: drawing the moving casters over it gives what drawing everything would.
    private void CopyDepth(DepthTarget from, DepthTarget to) =>
        FramebufferCopy.Copy(from.Texture.Id, to.Texture.Id, Size, Size, 0, 0, FramebufferCopy.DepthBit);

    // Rebuilt from the whole number of steps, so nearby values give bit-identical results.
    private static float Snap(float value, float step) => MathF.Round(value / step) * step;
}

using System.Numerics;
using Raylib_cs;
using Roadhold.Desktop.Rendering;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.UI;

namespace Roadhold.Desktop.UiDrawing;

/// <summary>
/// Icons drawn from models: the first time an icon id that the game registered in the
/// <see cref="IconRegistry"/> is to be shown, its model is built and rendered once, lit, into a small
/// transparent picture with the scene's own meshes and shader; later frames draw that picture.
/// Rendering needs its own target, so it happens in <see cref="Prepare"/>, before the frame's drawing.
/// </summary>
public sealed class ModelIconCache : IDisposable
{
    public const int PictureSize = 192;
    private const float FieldOfView = 26f;
    private static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(0.45f, -0.8f, 0.55f));

    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private readonly RenderBatches batches = new();
    private Matrix4x4[] frames = new Matrix4x4[32];
    private RenderContext? context;

    public int Count => entries.Count;

    /// <summary>Renders the pictures that the items about to be drawn need and that are missing or out of date.</summary>
    public void Prepare(IconRegistry icons, IReadOnlyList<UIDrawItem> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var id = items[i].Image?.IconId;
            if (string.IsNullOrEmpty(id) || !icons.TryGetModel(id, out var model))
            {
                continue;
            }

            if (!entries.TryGetValue(id, out var entry) || !ReferenceEquals(entry.Model, model))
            {
                Render(id, model, entry);
            }
        }
    }

    /// <summary>The picture made for an icon id, when there is one.</summary>
    public bool TryGet(string iconId, out Texture2D picture)
    {
        if (entries.TryGetValue(iconId, out var entry) && entry.Ready)
        {
            picture = entry.Target.Texture;
            return true;
        }

        picture = default;
        return false;
    }

    /// <summary>Draws a picture upright (render targets are stored upside down), fitted square into a rectangle.</summary>
    public static void DrawPicture(Texture2D picture, UIRect rect, Raylib_cs.Color tint, bool mirrorY = false)
    {
        var size = MathF.Min(rect.Width, rect.Height);
        var dest = new Rectangle(rect.Center.X - (size * 0.5f), rect.Center.Y - (size * 0.5f), size, size);

        // A render target is stored bottom up, so its upright picture is read with a negative height.
        var height = mirrorY ? picture.Height : -picture.Height;
        Raylib.DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, height), dest, Vector2.Zero, 0f, tint);
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            if (entry.Ready)
            {
                Raylib.UnloadRenderTexture(entry.Target);
            }
        }

        entries.Clear();
        context?.Dispose();
    }

    private void Render(string id, IconModel model, Entry? old)
    {
        var entry = old ?? new Entry();
        entry.Model = model;
        entries[id] = entry;
        ModelMesh mesh;
        try
        {
            mesh = model.Factory();
        }
        catch (Exception e)
        {
            Log.Error($"ModelIconCache: the model of icon '{id}' could not be built: {e.Message}");
            return;
        }

        if (mesh.Parts.Count == 0)
        {
            Log.Warn($"ModelIconCache: the model of icon '{id}' has no parts");
            return;
        }

        if (!entry.Ready)
        {
            entry.Target = Raylib.LoadRenderTexture(PictureSize, PictureSize);
            Raylib.SetTextureFilter(entry.Target.Texture, TextureFilter.Bilinear);
            entry.Ready = true;
        }

        context ??= new RenderContext();
        var radius = Collect(mesh);
        var yaw = model.Yaw * MathF.PI / 180f;
        var pitch = model.Pitch * MathF.PI / 180f;
        var toEye = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), -MathF.Cos(yaw) * MathF.Cos(pitch));
        var distance = radius / MathF.Sin(FieldOfView * 0.5f * MathF.PI / 180f);
        var eye = toEye * distance;
        var forward = -toEye;
        var (right, up) = RenderMath.Basis(forward);

        Raylib.BeginTextureMode(entry.Target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Raylib.BeginMode3D(default);
        Rlgl.SetMatrixProjection(RenderMath.Perspective(FieldOfView, 1f, MathF.Max(distance - (radius * 2f), 0.05f), distance + (radius * 2f)));
        Rlgl.SetMatrixModelView(RenderMath.View(eye, right, up, forward));
        context.Lit.SetLight(LightDirection, new Vector3(1.1f), new Vector3(0.5f, 0.52f, 0.58f), LightShadows.None, Matrix4x4.Identity, 0f);

        // The world is mirrored into GL's view space, so outside faces wind the other way (as in the scene pass).
        Rlgl.SetCullFace(0);
        for (var k = 0; k < RenderBatches.KindCount; k++)
        {
            context.Draw((MeshKind)k, batches.Lit((MeshKind)k), context.LitMaterial);
        }

        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }

    // Puts the model's parts, centred on their bounds, into the batches; returns the bounding radius.
    private float Collect(ModelMesh mesh)
    {
        if (frames.Length < mesh.Parts.Count)
        {
            frames = new Matrix4x4[Math.Max(mesh.Parts.Count, frames.Length * 2)];
        }

        PartFrames.Compute(mesh, null, frames);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var parts = mesh.Parts;
        for (var i = 0; i < parts.Count; i++)
        {
            var half = parts[i].Size * 0.5f;
            for (var corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z);
                var p = Vector3.Transform(local, frames[i]);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }

        var centre = (min + max) * 0.5f;
        var shift = Matrix4x4.CreateTranslation(-centre);
        batches.Clear();
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            ModelCollector.AddPart(batches, part.Shape, part.Size, frames[i] * shift, part.Color, casts: false, part.Glow);
        }

        return MathF.Max(Vector3.Distance(min, max) * 0.5f, 0.01f);
    }

    private sealed class Entry
    {
        public IconModel? Model;
        public RenderTexture2D Target;
        public bool Ready;
    }
}

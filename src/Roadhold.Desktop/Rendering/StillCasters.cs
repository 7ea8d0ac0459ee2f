using System.Numerics;
using System.Runtime.InteropServices;

namespace Roadhold.Desktop.Rendering;

/// <summary>
/// What the still casters' shadow map was drawn from: the light's matrix and every still caster's
/// placement, in order. The map is good for a frame whose still casters and light match exactly.
/// </summary>
public sealed class StillCasters
{
    private readonly Matrix4x4[][] items = new Matrix4x4[RenderBatches.KindCount * RenderBatches.ShadowTiers][];
    private readonly int[] counts = new int[RenderBatches.KindCount * RenderBatches.ShadowTiers];
    private Matrix4x4 light;

    public StillCasters()
    {
        for (var i = 0; i < items.Length; i++)
        {
            items[i] = new Matrix4x4[16];
        }
    }

    public bool Matches(RenderBatches batches, in Matrix4x4 lightViewProj)
    {
        if (!Same(light, lightViewProj))
        {
            return false;
        }

        for (var i = 0; i < items.Length; i++)
        {
            var batch = batches.Shadow((MeshKind)(i / RenderBatches.ShadowTiers), i % RenderBatches.ShadowTiers, still: true);
            if (batch.Count != counts[i] || !Bytes(batch.Items.AsSpan(0, batch.Count)).SequenceEqual(Bytes(items[i].AsSpan(0, counts[i]))))
            {
                return false;
            }
        }

        return true;
    }

    public void Keep(RenderBatches batches, in Matrix4x4 lightViewProj)
    {
        light = lightViewProj;
        for (var i = 0; i < items.Length; i++)
        {
            var batch = batches.Shadow((MeshKind)(i / RenderBatches.ShadowTiers), i % RenderBatches.ShadowTiers, still: true);
            if (items[i].Length < batch.Count)
            {
                items[i] = new Matrix4x4[Math.Max(batch.Count, items[i].Length * 2)];
            }

            batch.Items.AsSpan(0, batch.Count).CopyTo(items[i]);
            counts[i] = batch.Count;
        }
    }

    // Bit for bit: a placement that changed in its last digit is a different placement.
    private static ReadOnlySpan<byte> Bytes(ReadOnlySpan<Matrix4x4> span) => MemoryMarshal.AsBytes(span);

    private static bool Same(in Matrix4x4 a, in Matrix4x4 b) =>
        Bytes(MemoryMarshal.CreateReadOnlySpan(in a, 1)).SequenceEqual(Bytes(MemoryMarshal.CreateReadOnlySpan(in b, 1)));
}

using System.Numerics;
using Roadhold.Engine.Rendering;

namespace Roadhold.Desktop.Rendering;

/// <summary>Everything to draw this frame, by mesh: what casts shadows, what only receives them.</summary>
public sealed class RenderBatches
{
    public const int KindCount = 5;

    private readonly InstanceBatch[] casters = NewSet();
    private readonly InstanceBatch[] others = NewSet();

    public InstanceBatch Casters(MeshKind kind) => casters[(int)kind];

    public InstanceBatch Others(MeshKind kind) => others[(int)kind];

    public int CasterCount
    {
        get
        {
            var n = 0;
            foreach (var b in casters)
            {
                n += b.Count;
            }

            return n;
        }
    }

    public void Clear()
    {
        for (var i = 0; i < KindCount; i++)
        {
            casters[i].Clear();
            others[i].Clear();
        }
    }

    public void Add(MeshKind kind, in Matrix4x4 world, Color color, bool castsShadow, float glow = 0f) =>
        (castsShadow ? casters : others)[(int)kind].Add(world, color, glow);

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

using System.Numerics;

namespace Roadhold.Engine.Physics;

/// <summary>
/// Base of the sphere, capsule and box colliders. A pair of colliders that overlap and whose layers each
/// other's masks accept makes a contact when at least one of them is a trigger: once, on the frame the overlap
/// begins (tested after the frame's movement), every started, enabled component on each collider's own
/// object gets <c>OnTriggerEnter</c> with the other collider, the older collider's side first. Switching a
/// collider off (or its object inactive, or destroying it) ends its overlaps; it starts afresh when it comes
/// back. A contact whose collider an earlier callback of the same pass switched off or doomed is dropped.
/// There is no physical response; two colliders on one object never meet.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Reports contacts; a pair of two solid colliders reports nothing.</summary>
    public bool IsTrigger;

    /// <summary>This collider's layer, 0 to 31.</summary>
    public int Layer;

    /// <summary>Layers this collider touches (bit n = layer n); both sides' masks must accept the other.</summary>
    public uint Mask = uint.MaxValue;

    /// <summary>Centre of the shape in the object's own space.</summary>
    public Vector3 Center;

    /// <summary>Fresh on every enable, so remembered overlaps of an earlier life never match; 0 while off.</summary>
    internal int ContactId { get; set; }

    /// <summary>Whether the trigger pass holds this collider in its list.</summary>
    internal bool Registered { get; set; }

    /// <summary>World centre at the previous trigger pass, where a swept test starts.</summary>
    internal Vector3 SweepFrom { get; set; }

    internal bool HasSweepFrom { get; set; }

    /// <summary>The mask bit of <paramref name="layer"/> (0 outside 0 to 31).</summary>
    public static uint LayerBit(int layer) => layer is >= 0 and < 32 ? 1u << layer : 0u;

    /// <summary>Whether the two colliders' layers and masks let them touch.</summary>
    public bool Accepts(Collider other) => (Mask & LayerBit(other.Layer)) != 0 && (other.Mask & LayerBit(Layer)) != 0;

    /// <summary>Whether the two shapes overlap where they stand now (no sweep, layers not considered).</summary>
    public bool Overlaps(Collider other)
    {
        var a = default(ColliderShape);
        var b = default(ColliderShape);
        BuildShape(Transform.LocalToWorld, false, ref a);
        other.BuildShape(other.Transform.LocalToWorld, false, ref b);
        return Overlap.Test(a, b);
    }

    /// <summary>Cuts the sweep after a deliberate jump, so the next test starts where the object now stands.</summary>
    public void ResetSweep() => HasSweepFrom = false;

    /// <summary>The world form of the shape under <paramref name="localToWorld"/>, swept from the previous pass when asked and supported.</summary>
    internal abstract void BuildShape(in Matrix4x4 localToWorld, bool sweep, ref ColliderShape shape);

    protected sealed override void OnEnable()
    {
        var system = TriggerSystem.Of(World);
        ContactId = system.NextContactId();
        HasSweepFrom = false;
        system.Register(this);
    }

    protected sealed override void OnDisable()
    {
        ContactId = 0;
        HasSweepFrom = false;
    }

    /// <summary>Row <paramref name="row"/> of the matrix: that local axis in world space, scale included.</summary>
    private protected static Vector3 Axis(in Matrix4x4 m, int row) => row switch
    {
        0 => new Vector3(m.M11, m.M12, m.M13),
        1 => new Vector3(m.M21, m.M22, m.M23),
        _ => new Vector3(m.M31, m.M32, m.M33),
    };
}

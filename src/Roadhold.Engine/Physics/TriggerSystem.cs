using System.Numerics;

namespace Roadhold.Engine.Physics;

/// <summary>
/// The trigger pass, run once a frame after every Update (so after the frame's movement). Enabled colliders
/// register themselves; each pass gathers the world shapes, finds overlapping pairs through a uniform grid on
/// the ground plane, remembers them, and delivers each pair that was not overlapping at the previous pass, in
/// creation order. A collider enabled during a frame joins the pass of the next frame, as its components start
/// then. Pre-sized buffers: steady play allocates nothing.
/// </summary>
public sealed partial class TriggerSystem : IWorldSystem
{
    private readonly List<Collider> registered = [];
    private readonly List<TriggerContact> fresh = [];
    private readonly List<Component> receivers = [];
    private PairSet overlaps = new();
    private PairSet previous = new();
    private Collider[] live = new Collider[64];
    private ColliderShape[] shapes = new ColliderShape[64];
    private Member[] members = new Member[64];
    private int liveCount;
    private int nextContactId;

    /// <summary>The system of <paramref name="world"/>, added to its frame on first use.</summary>
    public static TriggerSystem Of(World world)
    {
        var system = world.GetSystem<TriggerSystem>();
        if (system == null)
        {
            system = new TriggerSystem();
            world.AddSystem(system);
        }

        return system;
    }

    /// <summary>Enabled colliders known to the pass (counted at the latest pass, plus those enabled since).</summary>
    public int ColliderCount => registered.Count;

    /// <summary>Pairs overlapping at the latest pass.</summary>
    public int OverlapCount => previous.Count;

    /// <summary>Contacts delivered so far (a pair counts once per overlap).</summary>
    public long ContactCount { get; private set; }

    public void AfterFixedStep(World world)
    {
    }

    public void AfterUpdate(World world)
    {
        Gather(world.Time.FrameCount);
        FindOverlaps();
        (previous, overlaps) = (overlaps, previous);
        Deliver();
    }

    internal int NextContactId()
    {
        nextContactId = nextContactId == int.MaxValue ? 1 : nextContactId + 1;
        return nextContactId;
    }

    internal void Register(Collider collider)
    {
        if (!collider.Registered)
        {
            collider.Registered = true;
            registered.Add(collider);
        }
    }

    private static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    // A destroy asked for by an earlier callback of the pass lands after it; its contacts end now.
    private static bool StillLive(Collider c, int id) => !c.Destroyed && c.InEnabledState && c.ContactId == id && !DestroyAsked(c.Transform);

    private static bool DestroyAsked(Transform? t)
    {
        for (; t != null; t = t.Parent)
        {
            if (t.SceneObject.DestroyQueued)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Drops colliders switched off since the last pass and builds the world shapes of those taking part.</summary>
    private void Gather(long frame)
    {
        var before = liveCount;
        liveCount = 0;
        var kept = 0;
        for (var i = 0; i < registered.Count; i++)
        {
            var c = registered[i];
            if (c.Destroyed || !c.InEnabledState)
            {
                c.Registered = false;
                continue;
            }

            registered[kept++] = c;
            var m = c.Transform.LocalToWorld;
            if (c.EnabledFrame >= frame)
            {
                // Joins next frame; its sweep then starts here.
                c.SweepFrom = Vector3.Transform(c.Center, m);
                c.HasSweepFrom = true;
                continue;
            }

            if (liveCount == live.Length)
            {
                Array.Resize(ref live, live.Length * 2);
                Array.Resize(ref shapes, shapes.Length * 2);
                Array.Resize(ref members, members.Length * 2);
            }

            ref var shape = ref shapes[liveCount];
            c.BuildShape(m, true, ref shape);
            c.SweepFrom = shape.Center;
            c.HasSweepFrom = true;
            if (shape.IsFinite)
            {
                members[liveCount] = new Member(c.Owner, Collider.LayerBit(c.Layer), c.Mask, c.ContactId, c.IsTrigger);
                live[liveCount++] = c;
            }
        }

        registered.RemoveRange(kept, registered.Count - kept);
        if (before > liveCount)
        {
            // Let colliders gone since the last pass be collected.
            Array.Clear(live, liveCount, before - liveCount);
            Array.Clear(members, liveCount, before - liveCount);
        }
    }

    /// <summary>Whether live colliders <paramref name="i"/> and <paramref name="j"/> may make a contact at all: a trigger among them, layers accepted, two objects.</summary>
    private bool CanTouch(int i, int j)
    {
        ref readonly var a = ref members[i];
        ref readonly var b = ref members[j];
        return (a.IsTrigger || b.IsTrigger) && (a.Mask & b.LayerBit) != 0 && (b.Mask & a.LayerBit) != 0 && !ReferenceEquals(a.Owner, b.Owner);
    }

    /// <summary>Records live colliders <paramref name="i"/> and <paramref name="j"/> when they overlap now (callers check <see cref="CanTouch"/>), queueing the pair when new.</summary>
    private void TestPair(int i, int j)
    {
        if (!Overlap.Test(shapes[i], shapes[j]))
        {
            return;
        }

        var key = PairKey(members[i].ContactId, members[j].ContactId);
        if (overlaps.Add(key) && !previous.Contains(key))
        {
            fresh.Add(new TriggerContact(live[i], live[j]));
        }
    }

    private void Deliver()
    {
        if (fresh.Count == 0)
        {
            return;
        }

        fresh.Sort();
        for (var i = 0; i < fresh.Count; i++)
        {
            var contact = fresh[i];

            // An earlier contact's callback may have switched either side off.
            if (!StillLive(contact.First, contact.FirstId) || !StillLive(contact.Second, contact.SecondId))
            {
                continue;
            }

            ContactCount++;
            Notify(contact.First, contact.Second);
            Notify(contact.Second, contact.First);
        }

        fresh.Clear();
    }

    /// <summary>Calls OnTriggerEnter(<paramref name="other"/>) on every started, enabled component of <paramref name="collider"/>'s object.</summary>
    private void Notify(Collider collider, Collider other)
    {
        var owner = collider.Owner;
        if (owner == null || owner.Destroyed)
        {
            return;
        }

        receivers.Clear();
        receivers.AddRange(owner.ComponentList);
        for (var i = 0; i < receivers.Count; i++)
        {
            var c = receivers[i];
            if (c.Destroyed || !c.InEnabledState || !c.Started)
            {
                continue;
            }

            try
            {
                c.CallOnTriggerEnter(other);
            }
            catch (Exception e)
            {
                World.ReportException(c, "OnTriggerEnter", e);
            }
        }

        receivers.Clear();
    }

    /// <summary>What the pair tests read of a live collider, kept beside its shape so they never touch the collider itself.</summary>
    private readonly record struct Member(SceneObject? Owner, uint LayerBit, uint Mask, int ContactId, bool IsTrigger);
}

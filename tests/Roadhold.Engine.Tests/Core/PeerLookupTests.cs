/*
 * Covers the lookups a component makes by tag for a component on another object, and the errors
 * they log. Small nested components do the lookup in Start or in a method of their own, and those
 * that look something up store the outcome in fields. A test builds the world, steps it once so
 * that Start runs, then reads the fields and the captured log. ReachedEnd tells whether a lookup
 * returned or cut Start short.
 */
using Roadhold.Engine.Tests.Logging;

namespace Roadhold.Engine.Tests.Core;

public class PeerLookupTests
{
    private sealed class Peer : Component
    {
    }

    private sealed class Looker : Component
    {
        public bool Optional;
        public Peer? Found;
        public bool ReachedEnd;

        protected override void Start()
        {
            Found = Optional ? FindPeer<Peer>("PeerTag") : RequirePeer<Peer>("PeerTag");
            // Stays false when the required lookup fails, since that leaves Start before this
            // line.
            ReachedEnd = true;
        }
    }

    [Fact]
    public void RequiredPeerFoundByTag()
    {
        var world = TestWorld.Create();
        var peerObj = world.CreateObject("peer");
        peerObj.Tag = "PeerTag";
        var peer = peerObj.AddComponent<Peer>();
        var looker = world.Spawn<Looker>("looker");

        world.Step(0.02f);

        Assert.Same(peer, looker.Found);
        Assert.True(looker.ReachedEnd);
    }

    [Fact]
    public void MissingRequiredPeerLogsOneErrorNamingTagTypeAndLookerThenEndsTheCallback()
    {
        using var log = new LogCapture();
        var world = TestWorld.Create();
        var looker = world.Spawn<Looker>("looker");

        world.Step(0.02f);

        Assert.False(looker.ReachedEnd);
        var errors = log.Sink.Lines.Where(l => l.Level == LogLevel.Error).ToList();
        // Assert.Single fails on none or several errors and hands back the one it finds.
        var line = Assert.Single(errors).Line;
        Assert.Contains("Looker", line);
        Assert.Contains("Peer", line);
        Assert.Contains("\"PeerTag\"", line);
    }

    [Fact]
    public void MissingOptionalPeerIsSilent()
    {
        using var log = new LogCapture();
        var world = TestWorld.Create();
        var looker = world.Spawn<Looker>("looker");
        // Must be set before the Step, where Start reads it.
        looker.Optional = true;

        world.Step(0.02f);

        Assert.True(looker.ReachedEnd);
        Assert.Null(looker.Found);
        // No line at any level, not just no error.
        Assert.Empty(log.Sink.Lines);
    }

    private sealed class ChildLooker : Component
    {
        public Peer? Found;
        public bool ReachedEnd;

        protected override void Start()
        {
            Found = RequirePeerInChildren<Peer>("PeerTag", includeInactive: true);
            ReachedEnd = true;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APeerInChildrenIsFoundUnderTheTaggedObjectInactiveOnesIncluded(bool present)
    {
        using var log = new LogCapture();
        var world = TestWorld.Create();
        var holder = world.CreateObject("holder");
        // Holder has the tag in both cases, so the failing one lacks only the Peer beneath it.
        holder.Tag = "PeerTag";
        var child = world.CreateObject("child", holder.Transform);
        var peer = present ? child.AddComponent<Peer>() : null;
        // Switched off after the Peer is added, so only a search that includes inactive objects
        // can find it.
        child.SetActive(false);
        var looker = world.Spawn<ChildLooker>("looker");

        world.Step(0.02f);

        // Without a peer both sides are null.
        Assert.Same(peer, looker.Found);
        Assert.Equal(present, looker.ReachedEnd);
        Assert.Equal(present, !log.Has(LogLevel.Error, "ChildLooker needs a Peer under the object tagged \"PeerTag\""));
    }

    private sealed class Complainer : Component
    {
        public void Twice(string what)
        {
            // Both passes call from the same source line, which is what the once-only rule counts
            // by.
            for (var i = 0; i < 2; i++)
            {
                LogErrorOnce($"misses {what}");
            }
        }

        public void Elsewhere() => LogErrorOnce("misses another");
    }

    [Fact]
    public void AOnceOnlyErrorIsWrittenOncePerCallingLineAndComponentWithTheTypeName()
    {
        using var log = new LogCapture();
        var world = TestWorld.Create();
        var a = world.Spawn<Complainer>("a");
        var b = world.Spawn<Complainer>("b");

        // Four calls from one line in a give one error, Elsewhere has its own line and gives a
        // second, and b, at the same line as a, gives a third: 3 in all.
        a.Twice("a peer");
        a.Twice("a peer");
        a.Elsewhere();
        b.Twice("its peer");

        var lines = log.Sink.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Line).ToList();
        Assert.Equal(3, lines.Count);
        Assert.Contains(lines, l => l.EndsWith("Complainer misses a peer", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.EndsWith("Complainer misses another", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.EndsWith("Complainer misses its peer", StringComparison.Ordinal));
    }

    private sealed class Gatherer : Component
    {
        public List<Peer> Found = [];
        public SceneObject? Tagged;
        public int AllTagged;

        protected override void Start()
        {
            FindPeers("PeerTag", Found);
            Tagged = FindTagged("PeerTag");
            AllTagged = FindAllTagged("PeerTag").Count;
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void AllPeersOfATypeOnTheTaggedObjectAreGatheredAndNoneIsNoError(int peers)
    {
        using var log = new LogCapture();
        var world = TestWorld.Create();
        if (peers > 0)
        {
            var holder = world.CreateObject("holder");
            holder.Tag = "PeerTag";
            for (var i = 0; i < peers; i++)
            {
                holder.AddComponent<Peer>();
            }

            // Has the tag but no Peer, so it raises the tagged count to 2 and leaves the peer
            // count alone.
            world.CreateObject("second").Tag = "PeerTag";
        }

        var gatherer = world.Spawn<Gatherer>("gatherer");
        world.Step(0.02f);

        Assert.Equal(peers, gatherer.Found.Count);
        // With no tagged object Tagged is null, so the comparison is false, as peers > 0 is.
        Assert.Equal(peers > 0, gatherer.Tagged?.Name == "holder");
        Assert.Equal(peers > 0 ? 2 : 0, gatherer.AllTagged);
        Assert.Empty(log.Sink.Lines);
    }
}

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
        looker.Optional = true;

        world.Step(0.02f);

        Assert.True(looker.ReachedEnd);
        Assert.Null(looker.Found);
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
        holder.Tag = "PeerTag";
        var child = world.CreateObject("child", holder.Transform);
        var peer = present ? child.AddComponent<Peer>() : null;
        child.SetActive(false);
        var looker = world.Spawn<ChildLooker>("looker");

        world.Step(0.02f);

        Assert.Same(peer, looker.Found);
        Assert.Equal(present, looker.ReachedEnd);
        Assert.Equal(present, !log.Has(LogLevel.Error, "ChildLooker needs a Peer under the object tagged \"PeerTag\""));
    }
}

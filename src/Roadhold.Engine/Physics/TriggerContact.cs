namespace Roadhold.Engine.Physics;

/// <summary>A contact found in one pass: the older collider first, with both colliders' contact ids at the time.</summary>
internal readonly struct TriggerContact : IComparable<TriggerContact>
{
    public TriggerContact(Collider first, Collider second)
    {
        if (first.Sequence > second.Sequence)
        {
            (first, second) = (second, first);
        }

        First = first;
        Second = second;
        FirstId = first.ContactId;
        SecondId = second.ContactId;
    }

    public Collider First { get; }

    public Collider Second { get; }

    public int FirstId { get; }

    public int SecondId { get; }

    /// <summary>Creation order of the pair, so contacts are delivered in the same order whatever the grid's layout.</summary>
    public int CompareTo(TriggerContact other)
    {
        var c = First.Sequence.CompareTo(other.First.Sequence);
        return c != 0 ? c : Second.Sequence.CompareTo(other.Second.Sequence);
    }
}

namespace Roadhold.Engine.Physics;

/// <summary>
/// The trigger pass's set of overlapping pair keys: open addressing with linear probing over a power-of-two
/// table, keys spread by a multiplicative hash. Each slot carries the generation it was filled in, so emptying
/// the set is one counter step, not a sweep of the table. It grows (and allocates) only at a new high.
/// </summary>
internal sealed class PairSet
{
    private long[] keys;
    private int[] filledIn;
    private int generation = 1;
    private int shift;

    public PairSet(int capacity = 256)
    {
        var size = 16;
        while (size < capacity)
        {
            size *= 2;
        }

        keys = new long[size];
        filledIn = new int[size];
        shift = 64 - int.Log2(size);
    }

    public int Count { get; private set; }

    public void Clear()
    {
        Count = 0;
        if (++generation == int.MaxValue)
        {
            Array.Clear(filledIn);
            generation = 1;
        }
    }

    public bool Contains(long key)
    {
        var mask = keys.Length - 1;
        for (var i = Slot(key); ; i = (i + 1) & mask)
        {
            if (filledIn[i] != generation)
            {
                return false;
            }

            if (keys[i] == key)
            {
                return true;
            }
        }
    }

    /// <summary>Adds <paramref name="key"/>; false when it was there already.</summary>
    public bool Add(long key)
    {
        // At most half full, so probe runs stay short and an empty slot always ends them.
        if ((Count + 1) * 2 > keys.Length)
        {
            Grow();
        }

        var mask = keys.Length - 1;
        for (var i = Slot(key); ; i = (i + 1) & mask)
        {
            if (filledIn[i] != generation)
            {
                filledIn[i] = generation;
                keys[i] = key;
                Count++;
                return true;
            }

            if (keys[i] == key)
            {
                return false;
            }
        }
    }

    private int Slot(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> shift);

    private void Grow()
    {
        var oldKeys = keys;
        var oldFilled = filledIn;
        var oldGeneration = generation;
        keys = new long[oldKeys.Length * 2];
        filledIn = new int[keys.Length];
        shift--;
        generation = 1;
        Count = 0;
        for (var i = 0; i < oldKeys.Length; i++)
        {
            if (oldFilled[i] == oldGeneration)
            {
                Add(oldKeys[i]);
            }
        }
    }
}

namespace Roadhold.Engine.Services;

/// <summary>The open-batch count and the save held back, shared by the preferences stores.</summary>
internal struct BatchDepth
{
    private int depth;
    private bool held;

    /// <summary>True when a batch is open: the save is held for its end.</summary>
    public bool Hold()
    {
        held |= depth > 0;
        return depth > 0;
    }

    public void Begin() => depth++;

    /// <summary>True when the outermost batch ended with a save held back.</summary>
    public bool End()
    {
        if (depth == 0)
        {
            throw new InvalidOperationException("no save batch is open");
        }

        depth--;
        if (depth > 0 || !held)
        {
            return false;
        }

        held = false;
        return true;
    }
}

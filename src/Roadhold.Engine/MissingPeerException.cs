namespace Roadhold.Engine;

/// <summary>
/// Thrown by <see cref="Component.RequirePeer{T}"/> after it has logged the missing peer; the host ends the
/// callback on it without logging a second line.
/// </summary>
public sealed class MissingPeerException(string message) : Exception(message)
{
}

using System.Runtime.InteropServices;
using Roadhold.Engine.Audio;

namespace Roadhold.Desktop.Audio;

/// <summary>
/// A clip encoded as WAV and pinned: a music stream made from memory keeps reading these bytes
/// while it plays, so they must neither move nor be collected until the stream is unloaded.
/// </summary>
internal sealed class PinnedWav : IDisposable
{
    private GCHandle handle;

    public PinnedWav(AudioClip clip)
    {
        Bytes = WavEncoder.Encode(clip);
        handle = GCHandle.Alloc(Bytes, GCHandleType.Pinned);
    }

    public byte[] Bytes { get; }

    public void Dispose()
    {
        if (handle.IsAllocated)
        {
            handle.Free();
        }
    }
}

/*
 * Checks that the clip library's factory runs only once an audio device has opened, and on a
 * thread other than the caller's.
 */
using Roadhold.Desktop.Audio;
using Roadhold.Engine.Audio;

namespace Roadhold.Desktop.Tests.Audio;

public class RaylibAudioBackendTests
{
    [LinuxFact]
    public void TheClipsAreMadeOnlyWhenADeviceOpensAndNotOnTheCallersThread()
    {
        var caller = Environment.CurrentManagedThreadId;
        // Managed thread ids are positive, so -1 can only mean that Build never ran.
        var builtOn = -1;
        AudioClipLibrary Build()
        {
            builtOn = Environment.CurrentManagedThreadId;
            var library = new AudioClipLibrary();
            library.Add(new AudioClip("beep", new float[2205], 22050, isLooping: false));
            return library;
        }

        using var backend = RaylibAudioBackend.TryCreate(Build);
        if (backend == null)
        {
            // No device (as on a build machine): nothing was synthesised for nobody to hear.
            Assert.Equal(-1, builtOn);
            return;
        }

        // The library arrives from another thread, so it is polled, for about 5 seconds at most.
        for (var i = 0; i < 500 && backend.Library == null; i++)
        {
            Thread.Sleep(10);
        }

        Assert.NotNull(backend.Library);
        Assert.NotEqual(caller, builtOn);
    }
}

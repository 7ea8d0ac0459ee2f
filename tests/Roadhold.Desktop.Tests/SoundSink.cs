using System.Diagnostics;
using System.Globalization;

namespace Roadhold.Desktop.Tests;

/// <summary>
/// A PulseAudio server of a test's own with one null sink, on a private socket in a private runtime folder,
/// and a recorder of that sink's monitor (mono, 16-bit, <see cref="Rate"/> Hz). Programs reach it through
/// <see cref="Environment"/>; nothing else on the machine hears it or is disturbed by it.
/// </summary>
public sealed class SoundSink : IDisposable
{
    public const int Rate = 22050;

    private readonly string folder = Directory.CreateTempSubdirectory("roadhold-pulse-").FullName;
    private readonly Process server;
    private readonly MemoryStream recorded = new();
    private Process? recorder;
    private Task? copying;
    private long firstDataAt;

    public SoundSink()
    {
        RequiredTools.Require(LiveDisplayFactAttribute.SoundPackages, "pulseaudio", "pactl", "parec");
        var socket = Path.Combine(folder, "native");
        Server = "unix:" + socket;
        server = Start("pulseaudio", [
            "-n", "--daemonize=no", "--exit-idle-time=-1", "--disable-shm=true", "--use-pid-file=false", "--log-target=stderr",
            "--load=module-null-sink sink_name=rec", $"--load=module-native-protocol-unix socket={socket} auth-anonymous=1",
        ]);
        for (var i = 0; ; i++)
        {
            var (code, _) = GameProcess.Run("pactl", ["-s", Server, "info"], TimeSpan.FromSeconds(10), Private);
            if (code == 0)
            {
                break;
            }

            Assert.True(i < 100 && !server.HasExited, "the private PulseAudio server did not come up");
            Thread.Sleep(100);
        }
    }

    public string Server { get; }

    /// <summary>What a program needs in its environment to play into the sink.</summary>
    public IReadOnlyDictionary<string, string> Environment => new Dictionary<string, string> { ["PULSE_SERVER"] = Server };

    /// <summary>When the first recorded samples came, on the <see cref="Stopwatch"/> clock; 0 before.</summary>
    public long FirstDataAt => Interlocked.Read(ref firstDataAt);

    /// <summary>Starts the recorder and waits until samples flow (the monitor takes about a second to start).</summary>
    public void StartRecording()
    {
        recorder = Start("parec", ["-s", Server, "-d", "rec.monitor", "--format=s16le", $"--rate={Rate}", "--channels=1", "--latency-msec=20"]);
        var output = recorder.StandardOutput.BaseStream;
        copying = Task.Run(() =>
        {
            var buffer = new byte[4096];
            int n;
            while ((n = output.Read(buffer)) > 0)
            {
                Interlocked.CompareExchange(ref firstDataAt, Stopwatch.GetTimestamp(), 0);
                lock (recorded)
                {
                    recorded.Write(buffer, 0, n);
                }
            }
        });
        for (var i = 0; FirstDataAt == 0; i++)
        {
            Assert.True(i < 200 && !recorder.HasExited, "the recorder gave no samples");
            Thread.Sleep(50);
        }
    }

    /// <summary>Stops the recorder; the recording as samples in [-1, 1].</summary>
    public float[] StopRecording()
    {
        Assert.NotNull(recorder);
        recorder.Kill();
        recorder.WaitForExit();
        copying!.Wait(TimeSpan.FromSeconds(10));
        byte[] bytes;
        lock (recorded)
        {
            bytes = recorded.ToArray();
        }

        var samples = new float[bytes.Length / 2];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = BitConverter.ToInt16(bytes, i * 2) / 32768f;
        }

        return samples;
    }

    public void Dispose()
    {
        foreach (var p in new[] { recorder, server })
        {
            if (p is { HasExited: false })
            {
                p.Kill();
                p.WaitForExit();
            }

            p?.Dispose();
        }

        Directory.Delete(folder, recursive: true);
    }

    // The server and its clients keep their state in the test's folder, not the user's.
    private void Private(ProcessStartInfo info)
    {
        info.Environment["XDG_RUNTIME_DIR"] = folder;
        info.Environment["HOME"] = folder;
        info.Environment.Remove("PULSE_SERVER");
    }

    private Process Start(string file, string[] args)
    {
        var info = GameProcess.StartInfo(file, args);
        Private(info);
        var p = Process.Start(info)!;
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        if (file != "parec")
        {
            p.OutputDataReceived += (_, _) => { };
            p.BeginOutputReadLine();
        }

        return p;
    }

    /// <summary>A count of samples as seconds, for messages.</summary>
    public static string Seconds(int samples) => (samples / (double)Rate).ToString("F2", CultureInfo.InvariantCulture);
}

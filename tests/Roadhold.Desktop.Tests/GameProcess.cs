using System.Diagnostics;

namespace Roadhold.Desktop.Tests;

/// <summary>Runs the built game program (next to the tests) and collects what it printed.</summary>
public static class GameProcess
{
    public static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "Roadhold.dll");

    // xvfb-run's exit trap can fail to clean up after the program has ended and then exits 5 in place of the
    // program's status; a shell between it and the program writes the program's own status to a file first.
    private const string StatusShim = "\"$@\"; s=$?; echo $s >\"$0\"; exit $s";

    /// <summary>
    /// Runs a command to its end, killing it (with its children) past the time limit. Under xvfb-run the exit
    /// status is the program's own whenever the program ran.
    /// </summary>
    public static (int ExitCode, string Output) Run(string fileName, IEnumerable<string> args, TimeSpan limit, Action<ProcessStartInfo>? setup = null)
    {
        string? statusFile = null;
        if (fileName == "xvfb-run")
        {
            statusFile = Path.Combine(Path.GetTempPath(), $"roadhold-status-{Guid.NewGuid():N}");
            args = WithStatusShim(args.ToList(), statusFile);
        }

        try
        {
            var (code, output) = RunToEnd(fileName, StartInfo(fileName, args), limit, setup);
            return (ProgramStatus(statusFile) ?? code, output);
        }
        finally
        {
            if (statusFile != null)
            {
                File.Delete(statusFile);
            }
        }
    }

    private static (int ExitCode, string Output) RunToEnd(string fileName, ProcessStartInfo info, TimeSpan limit, Action<ProcessStartInfo>? setup)
    {
        setup?.Invoke(info);
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"{fileName} still ran after {limit.TotalSeconds} s:\n{stdout.Result}\n{stderr.Result}");
        }

        process.WaitForExit();
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>A command started with no shell, its output and errors read by the test.</summary>
    public static ProcessStartInfo StartInfo(string fileName, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(fileName)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        return info;
    }

    /// <summary>xvfb-run's arguments with the status shell put in front of the command, after its own options.</summary>
    private static List<string> WithStatusShim(List<string> args, string statusFile)
    {
        var i = 0;
        while (i < args.Count && args[i].StartsWith('-'))
        {
            var option = args[i++];
            if (option == "--")
            {
                break;
            }

            if (OptionTakesValue(option))
            {
                i++;
            }
        }

        var shimmed = args.GetRange(0, Math.Min(i, args.Count));
        shimmed.AddRange(["sh", "-c", StatusShim, statusFile]);
        shimmed.AddRange(args.Skip(i));
        return shimmed;
    }

    // xvfb-run's own options that take a value as the next word ("-s ARGS", "--auth-file FILE").
    private static bool OptionTakesValue(string option) =>
        option is "-e" or "-f" or "-n" or "-p" or "-s" or "-w"
            or "--error-file" or "--auth-file" or "--server-num" or "--xauth-protocol" or "--server-args" or "--wait";

    private static int? ProgramStatus(string? statusFile)
    {
        if (statusFile == null || !File.Exists(statusFile))
        {
            return null;
        }

        return int.TryParse(File.ReadAllText(statusFile).Trim(), out var status) ? status : null;
    }

    /// <summary>Whether a program is found on PATH.</summary>
    public static bool OnPath(string name)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (File.Exists(Path.Combine(dir, name)))
            {
                return true;
            }
        }

        return false;
    }
}

/*
 * Parses the arguments and then refuses them, prints the usage or runs the app, returning the
 * result of that path as the process's exit code.
 */
using Roadhold.Desktop.Startup;

namespace Roadhold.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = CommandLine.Parse(args);
        if (parsed.Options == null)
        {
            return CommandLine.Refuse(parsed.Error!);
        }

        if (parsed.Options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return ExitCodes.Ok;
        }

        return DesktopApp.Run(parsed.Options);
    }
}

using System.Globalization;
using BenchmarkDotNet.Running;

namespace Roadhold.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args is ["--battle-probe", var units, ..])
        {
            var frames = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 3000;
            BattleProbe.Run(int.Parse(units, CultureInfo.InvariantCulture), frames, crowded: !args.Contains("spread"));
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}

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
            var crowded = !args.Contains("spread");
            var avoidance = crowded ? args.Contains("avoid") : !args.Contains("noavoid");
            BattleProbe.Run(int.Parse(units, CultureInfo.InvariantCulture), frames, crowded, avoidance);
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}

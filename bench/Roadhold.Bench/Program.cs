/*
 * Runs the quick battle probe when the arguments begin with its switch and a unit count, and
 * otherwise lets BenchmarkDotNet choose and run this assembly's benchmarks from the arguments.
 */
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
            // "seed=7" is cut after its five-character prefix and gives 7; without such an
            // argument the seed is 40.
            var seed = Array.Find(args, a => a.StartsWith("seed=", StringComparison.Ordinal)) is { } s ? int.Parse(s[5..], CultureInfo.InvariantCulture) : 40;
            BattleProbe.Run(int.Parse(units, CultureInfo.InvariantCulture), frames, crowded, avoidance, args.Contains("mutiny"), seed);
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}

/*
 * Chooses the run by the first argument: a matching command starts its own measurement, with an
 * optional whole number after it (720 or 5 by default), and anything else goes to
 * BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;

namespace Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args is [Core.LevelsInARow.Command, ..])
        {
            Core.LevelsInARow.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 720);
            return;
        }
        if (args is [Arena.HeadlessLevel.Command, ..])
        {
            Arena.HeadlessLevel.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 5);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}

using BenchmarkDotNet.Running;

namespace CandyFactory.Benchmarks;

/// <summary>Runs the benchmark suites chosen on the command line (see --help of BenchmarkDotNet), or with --pass-costs [ROUNDS] what each drawing pass of the busiest factory costs.</summary>
public static class Program
{
    /// <summary>Entry point.</summary>
    public static void Main(string[] args)
    {
        if (args is ["--pass-costs", ..])
        {
            Rendering.FactoryPassCosts.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 5);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}

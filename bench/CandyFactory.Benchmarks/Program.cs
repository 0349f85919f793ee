using BenchmarkDotNet.Running;

namespace CandyFactory.Benchmarks;

/// <summary>Runs the benchmark suites chosen on the command line (see --help of BenchmarkDotNet).</summary>
public static class Program
{
    /// <summary>Entry point.</summary>
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}

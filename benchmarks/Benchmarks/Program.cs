using BenchmarkDotNet.Running;

namespace Benchmarks;

public static class Program
{
    /// <summary>Runs the benchmarks named on the command line (BenchmarkDotNet's own filters and options).</summary>
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}

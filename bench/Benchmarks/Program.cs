using BenchmarkDotNet.Running;

namespace SunnysideDays.Benchmarks;

/// <summary>
/// Runs any benchmark class in this assembly; pick with --filter, e.g.
/// dotnet run -c Release --project bench/Benchmarks -- --filter '*Preference*' --job short
/// </summary>
public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}

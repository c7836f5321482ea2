using BenchmarkDotNet.Running;

namespace Bench;

/// <summary>Runs any benchmark class in this assembly: `dotnet run -c Release --project bench -- --filter '*Name*'`.</summary>
public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}

using BenchmarkDotNet.Running;

namespace Bench;

/// <summary>
/// Runs any benchmark class in this assembly: `dotnet run -c Release --project bench -- --filter '*Name*'`;
/// `-- cold menu|window|match` times one cold start instead (see <see cref="ColdStart"/>), and
/// `-- online-split N` splits the online match frame into its parts over N matches (see <see cref="OnlineFrameSplit"/>).
/// </summary>
public static class Program
{
    public static void Main(string[] args)
    {
        if (args is ["cold", var what])
        {
            ColdStart.Run(what);
            return;
        }
        if (args is ["online-split", var matches])
        {
            OnlineFrameSplit.Run(int.Parse(matches));
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}

using PawnaraFuzz;

namespace FuzzTests;

/// <summary>
/// Every input the fuzzer ever kept, seeds and findings alike, goes once through its target, so
/// a reader that starts failing on one of them fails here without a fuzzer.
/// </summary>
public sealed class CorpusReplayTests : IDisposable
{
    private static readonly string Corpus = Path.Combine(AppContext.BaseDirectory, "corpus");

    public static TheoryData<string> Targets() => new(FuzzTargetList.All.Select(t => t.Name));

    [Theory]
    [MemberData(nameof(Targets))]
    public void EveryKeptInputPassesItsTarget(string name)
    {
        var target = FuzzTargetList.Find(name)!;
        var files = Directory.GetFiles(Path.Combine(Corpus, name));
        Assert.NotEmpty(files);
        var failures = new List<string>();
        foreach (var file in files)
        {
            try
            {
                target.Run(File.ReadAllBytes(file));
            }
            catch (Exception e)
            {
                failures.Add($"{Path.GetFileName(file)}: {e.GetType().Name}: {e.Message}");
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    public void Dispose() => FuzzWorld.Remove();

    [Fact]
    public void EveryCorpusFolderBelongsToATarget()
    {
        var folders = Directory.GetDirectories(Corpus).Select(Path.GetFileName);
        Assert.All(folders, folder => Assert.NotNull(FuzzTargetList.Find(folder!)));
    }
}

using Engine;
using Engine.Widgets;
using Pawnara;
using PawnaraTests.Analytics;
using Platform;

namespace PawnaraTests.Shell;

/// <summary>
/// A run of the whole game, headless, over fresh data and cache folders and the packaged
/// resources: scenes registered as the game registers them, a recording audio backend, and
/// helpers to tap buttons by name as a player would.
/// </summary>
public sealed class ShellRun : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "pawnara-tests", Guid.NewGuid().ToString("N"));

    public ShellRun(int seed = 11, Action<World>? extraScenes = null)
    {
        DataPath = Path.Combine(root, "data");
        CachePath = Path.Combine(root, "cache");
        this.extraScenes = extraScenes;
        Host = Start(seed);
    }

    private readonly Action<World>? extraScenes;

    public HeadlessHost Host { get; private set; }
    public World World => Host.World;
    public RecordingAudio Audio { get; private set; } = null!;
    public string DataPath { get; }
    public string CachePath { get; }
    public WorldOptions Options(int seed) => new() { Seed = seed, DataPath = DataPath, CachePath = CachePath };

    /// <summary>Ends this run as the game would end, and starts the next one over the same folders.</summary>
    public void Restart(int seed = 12)
    {
        Host.Quit();
        CheckErrors();
        Host = Start(seed);
    }

    private readonly List<string> expectedErrors = [];

    /// <summary>An error line containing this text is one the test brings about; any other fails the test when the run ends.</summary>
    public void ExpectError(string fragment) => expectedErrors.Add(fragment);

    private void CheckErrors() => ErrorLogCheck.AssertNoneUnexpected(World.LogSink.Errors, expectedErrors, "The game");

    private HeadlessHost Start(int seed)
    {
        GameState.Forget();
        SharedBillingKey.PlaceIn(DataPath);
        var host = new HeadlessHost(Options(seed), w =>
        {
            GameSetup.Register(w);
            extraScenes?.Invoke(w);
        });
        Audio = new RecordingAudio();
        host.World.Audio.Backend = Audio;
        return host;
    }

    /// <summary>Loads a scene and runs its first frame.</summary>
    public void Load(string scene)
    {
        World.MakeCurrent();
        World.Scenes.LoadNow(scene);
        Host.Step();
    }

    /// <summary>Loads the menu the way a launch does: through the splash.</summary>
    public void LaunchToMenu()
    {
        Load(GameSetup.FirstScene);
        Assert.True(Host.RunUntil(() => World.Scenes.CurrentName == MainMenuScene.Name, 3f), "the splash moves on to the menu");
        Host.Step();
    }

    /// <summary>
    /// Launches to a menu a player can use: on the first run the offered nickname is taken with
    /// "Let's Play", and the daily reward popup, when it comes up, is closed.
    /// </summary>
    public void LaunchReadyToPlay()
    {
        LaunchToMenu();
        if (Shows(NickNameScreenBuilder.ObjectName))
        {
            Host.RunFor(0.1f);
            Tap(NickNameScreenBuilder.ObjectName, "m_CloseButton");
        }
        if (Host.RunUntil(DailyRewardShows, 1.6f))
            Tap(PW_DailyRewardScript.ObjectName, "ClosedButton");
    }

    public bool DailyRewardShows() => World.Find(PW_DailyRewardScript.ObjectName)?.FindChild("DailyRewardContainer") is { ActiveInScene: true };

    public SceneObject Find(string nameOrPath) => World.Find(nameOrPath) ?? throw new Xunit.Sdk.XunitException($"No object '{nameOrPath}'.");

    /// <summary>An object found by name below another found by name: "SelectYourColorScreen", "m_PlayButton".</summary>
    public SceneObject Find(string owner, string name) =>
        Find(owner).FindDeep(name) ?? throw new Xunit.Sdk.XunitException($"No object '{name}' below '{owner}'.");

    public void Tap(string nameOrPath) => Assert.True(Host.Tap(Find(nameOrPath)), $"tap on {nameOrPath}");

    public void Tap(string owner, string name) => Assert.True(Host.Tap(Find(owner, name)), $"tap on {owner}/{name}");

    public bool Shows(string nameOrPath) => World.Find(nameOrPath) is { ActiveInScene: true };

    public string Text(string owner, string name) => Find(owner, name).GetComponent<Label>()!.Text;

    public int Taps => Audio.Played.Count(p => p.Clip == "ButtonTap");

    public List<ServiceLogLine> Analytics() => ServiceLogLine.ReadAll(Path.Combine(DataPath, ProductAnalyticsClient.LogFile));

    public void Dispose()
    {
        GameState.Forget();
        try
        {
            Directory.Delete(root, true);
        }
        catch (IOException)
        {
        }
        CheckErrors();
    }
}

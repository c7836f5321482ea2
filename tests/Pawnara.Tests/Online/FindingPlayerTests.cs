/*
 * Runs one waiting-room seat in a headless world and samples it as simulated time passes. The
 * constructor builds the seat anew for each test, so every timeline starts just after its first
 * short step. The tests then advance the host by the period of the effect under test (0.2, 0.5 or
 * 1 second) and read the widgets after or before each advance.
 */
using Engine;
using Engine.Widgets;
using Pawnara;

namespace PawnaraTests.Online;

/// <summary>An empty seat of the waiting room: flicking avatars, a "Finding" that grows dots, and its hidden hero.</summary>
public sealed class FindingPlayerTests : IDisposable
{
    private readonly TestWorld t = new(gameResources: true);
    private readonly PW_FindingPlayer finding;

    public FindingPlayerTests()
    {
        GameSetup.Register(t.World);
        // Set before the seat is built; the hero test expects its pack to carry this same id.
        PlayerProfile.CurrentPackId = "IGH-003";
        finding = PW_FindingPlayer.Build(new SceneObject("Slot"), 3);
        t.Host.Step(0.01f);
    }

    public void Dispose() => t.Dispose();

    [Fact]
    public void TenAvatarsFlickByInAShuffledOrderThatRepeats()
    {
        var shown = new List<string>();
        // Twenty samples 0.2 s apart cover two rounds of ten: the first must hold ten different
        // names, the second must repeat their order.
        for (var k = 0; k < 20; k++)
        {
            t.Host.RunFor(0.2f);
            shown.Add(finding.spr_Avatar.SpriteName!);
        }

        Assert.Equal(10, shown.Take(10).Distinct().Count());
        Assert.All(shown, name => Assert.Matches("^UserIcon_(0[1-9]|10)$", name));
        Assert.Equal(shown.Take(10), shown.Skip(10));
        Assert.Equal(90, finding.spr_Avatar.Height);
    }

    [Fact]
    public void FindingGrowsADotEveryHalfSecondAndStartsAgain()
    {
        // The text before any wait counts as the first of five, so the fourth wait, two seconds
        // in, must bring back the bare word.
        var texts = new List<string> { finding.lbl_Finging.Text };
        for (var k = 0; k < 4; k++)
        {
            t.Host.RunFor(0.5f);
            texts.Add(finding.lbl_Finging.Text);
        }

        Assert.Equal(["Finding", "Finding.", "Finding..", "Finding...", "Finding"], texts);
    }

    [Fact]
    public void AHiddenHeroOfThePlayersPackChangesSkinAndPoseEverySecond()
    {
        t.Host.RunFor(0.1f);
        var pack = finding.packItem!;
        var hero = finding.m_Skeleton!;
        Assert.Equal("IGH-003", pack.PackID);
        Assert.False(hero.Object.ActiveSelf);
        Assert.NotNull(hero.Data);

        var looks = new List<(string? Skin, string? Animation)>();
        for (var k = 0; k < 12; k++)
        {
            looks.Add((hero.SkinName, hero.CurrentAnimation));
            t.Host.RunFor(1f);
        }

        Assert.All(looks, look => Assert.Contains(look.Skin, pack.Skins));
        Assert.All(looks, look => Assert.Contains(look.Animation, pack.SkinsAnim));
        // Looks may repeat, so four different skin and pose pairs among the twelve samples are
        // enough.
        Assert.True(looks.Distinct().Count() > 3, "the hero keeps one look: " + string.Join(", ", looks));
        Assert.False(hero.Object.ActiveSelf);
        Assert.Equal(0, t.World.LogSink.ErrorCount);
    }
}

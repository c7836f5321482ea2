/*
 * Runs a label's number-counting animation on a headless test world and checks the text it shows.
 * The constructor fixes a frame at 0.1 s and makes one label; a test then sets the text, starts a
 * count through Begin, and advances time with Step or RunFor. Begin takes its starting number from
 * the label's current text, so that text has to be set first.
 */
using Engine;
using Engine.Widgets;
using Orrin;
using Pawnara;

namespace PawnaraTests.Framework;

public sealed class TweenLabelCounterTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly Label label;

    public TweenLabelCounterTests()
    {
        t.Host.FrameTime = 0.1f;
        label = new SceneObject("Coins").AddComponent<Label>();
    }

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Commas are dropped wherever they stand, so ",1,,2," reads as 12, and outer spaces and a
    /// leading sign are accepted. Text that is no number gives 0, and so does 99999999999, which
    /// does not fit an int.
    /// </summary>
    [Theory]
    [InlineData("1,23,456", 123456)]
    [InlineData("123456", 123456)]
    [InlineData("  -1,000 ", -1000)]
    [InlineData("+7", 7)]
    [InlineData(",1,,2,", 12)]
    [InlineData("", 0)]
    [InlineData("Coins: 12", 0)]
    [InlineData("99,99,99,99,999", 0)]
    public void TheLabelIsReadWithItsSeparatorsIgnored(string text, int expected)
    {
        label.Text = text;
        Assert.Equal(expected, label.Object.AddComponent<TweenLabelCounter>().Value);
    }

    [Fact]
    public void AGroupedLabelCountsFromWhatItShowsAndLandsOnTheTarget()
    {
        label.Text = PW_Util.DisplayIndianFormet(1000);
        var counter = TweenLabelCounter.Begin(label.Object, 0.5f, 1500);
        Assert.Equal(1000, counter.from);
        // One 0.1 s frame out of 0.5 s is a fifth of the way: 1000 + 0.2 * 500 = 1100, without
        // commas because isGrouped was not set.
        t.Host.Step();
        Assert.Equal("1100", label.Text);
        t.Host.RunFor(0.5f);
        Assert.Equal("1500", label.Text);
        Assert.False(counter.Enabled);
    }

    [Fact]
    public void AWalletCounterCountsInTheSameGroupingAsEveryOtherAmount()
    {
        label.Text = PW_Util.DisplayIndianFormet(99000);
        // Added ahead of Begin, which reuses the counter already on the object, so isGrouped holds
        // from the first frame: 99000 + 0.2 * 2000 shows as 99,400.
        var counter = label.Object.AddComponent<TweenLabelCounter>();
        counter.isGrouped = true;
        TweenLabelCounter.Begin(label.Object, 0.5f, 101000);
        t.Host.Step();
        Assert.Equal("99,400", label.Text);
        t.Host.RunFor(0.5f);
        Assert.Equal("1,01,000", label.Text);
    }

    [Fact]
    public void CountingShowsEachStepRoundedDownAndTheLastFrameShowsTheTarget()
    {
        label.Text = "0";
        // An eighth is exact in binary, so eight frames add up to exactly 1 s. The raw values run
        // 1.25, 2.5, 3.75, 5 and so on, and the fraction is cut.
        t.Host.FrameTime = 0.125f;
        var counter = TweenLabelCounter.Begin(label.Object, 1f, 10);
        var shown = new List<string>();
        for (var i = 0; i < 8; i++)
        {
            t.Host.Step();
            shown.Add(label.Text);
        }
        Assert.Equal(["1", "2", "3", "5", "6", "7", "8", "10"], shown);
        Assert.False(counter.Enabled);
    }

    [Fact]
    public void NoDurationShowsTheTargetAtOnceAndLeavesTheCounterDisabled()
    {
        label.Text = "1,23,456";
        var counter = TweenLabelCounter.Begin(label.Object, 0f, 42);
        Assert.Equal("42", label.Text);
        Assert.False(counter.Enabled);
    }

    [Fact]
    public void AFormatWrapsTheCountedDigits()
    {
        label.Text = "10";
        var counter = TweenLabelCounter.Begin(label.Object, 1f, 20);
        counter.formatString = "x{0} coins";
        t.Host.RunFor(1.1f);
        Assert.Equal("x20 coins", label.Text);
    }

    [Fact]
    public void AWalletBeyondSinglePrecisionStillEndsOnItsExactTarget()
    {
        // 16,777,217 is 2^24 + 1, which a float cannot hold; a target passed through one would end
        // on 16777216.
        label.Text = "0";
        TweenLabelCounter.Begin(label.Object, 0.5f, 16_777_217);
        t.Host.RunFor(0.6f);
        Assert.Equal("16777217", label.Text);
    }

    [Fact]
    public void ABeginReplacesAnEarlierStartAndRestartsTheTiming()
    {
        label.Text = "100";
        var counter = TweenLabelCounter.Begin(label.Object, 1f, 200);
        t.Host.RunFor(0.5f);
        // This value must not survive: the second Begin replaces it with the 150 shown halfway
        // from 100 to 200.
        counter.from = 5;
        TweenLabelCounter.Begin(label.Object, 1f, 300);
        Assert.Equal(150, counter.from);
        t.Host.RunFor(1.1f);
        Assert.Equal("300", label.Text);
    }
}

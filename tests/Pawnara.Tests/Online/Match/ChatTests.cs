/*
 * Runs a three-player match played by automatic hands and taps chat controls on one client, then
 * reads every client's screen. Each test first waits until all traces have a line, so the match is
 * under way on each client before the tap. Seats lists the places searched, and Bubbles and
 * TextChatOf turn a screen into the phrases it shows.
 */
using Pawnara;
using PawnaraTests.Online.Harness;

namespace PawnaraTests.Online.Match;

/// <summary>Quick chat and emoji picked on one client show on every client, over the right seats.</summary>
[RunsInParallel]
public sealed class ChatTests
{
    /// <summary>
    /// A client shows its own player at BluePlayer, so one speaker can sit under different names on
    /// different screens; checks across clients search all four.
    /// </summary>
    private static readonly string[] Seats = [PlayerProfile.BluePlayer, PlayerProfile.RedPlayer, PlayerProfile.GreenPlayer, PlayerProfile.YellowPlayer];

    [Fact]
    public void APhrasePickedInTheChatPopupShowsOverTheSpeakersSeatOnEveryClient()
    {
        using var match = new OnlineMatch(3, 0, seed: 8);
        Assert.True(match.RunUntil(() => match.Table.Clients.All(static c => c.Trace().Length > 0), 15), "the match begins");

        match.Table.Tap(0, "QuickChatButton");
        match.Table.RunFor(0.5f);
        Assert.True(match[0].Shows(ChatPopupBuilder.TextChatName, "MovingPanel"));
        match.Table.Tap(0, ChatPopupBuilder.TextChatName, "TC-01");
        // Checked with no time run since the tap: picking a phrase must close the panel at once.
        Assert.False(match[0].Shows(ChatPopupBuilder.TextChatName, "MovingPanel"));
        match.Table.RunFor(1.2f);

        var phrase = TextChatOf(match[0], PlayerProfile.BluePlayer);
        Assert.False(string.IsNullOrEmpty(phrase));
        foreach (var client in match.Table.Clients)
            Assert.Equal([phrase], Bubbles(client));
        // By now 4.8 seconds have passed since the tap (1.2 + 3.6), and the bubble must be gone
        // everywhere.
        match.Table.RunFor(3.6f);
        Assert.All(match.Table.Clients, c => Assert.Empty(Bubbles(c)));
    }

    [Fact]
    public void AnEmojiFromTheOwnStripShowsOverTheOwnSeatEverywhereAndOneThrownFliesToItsTarget()
    {
        using var match = new OnlineMatch(3, 0, seed: 8);
        Assert.True(match.RunUntil(() => match.Table.Clients.All(static c => c.Trace().Length > 0), 15), "the match begins");

        match.Table.Tap(1, ChatPopupBuilder.MyEmojiName, "02");
        match.Table.RunFor(0.3f);
        foreach (var client in match.Table.Clients)
            Assert.Single(Seats, s => client.Shows(s, "m_MySelfEmoji_Speech"));

        // Three players leave one of the four seats empty, so the target is looked up by its
        // visible button instead of being fixed.
        var target = Seats.First(s => s != PlayerProfile.BluePlayer && match[0].Shows(s, "m_EmojiButton"));
        match.Table.Tap(0, target, "m_EmojiButton");
        Assert.True(match[0].Shows(ChatPopupBuilder.EmojiName));
        match.Table.Tap(0, ChatPopupBuilder.EmojiName, "03");
        match.Table.RunFor(0.8f);

        Assert.False(match[0].Shows(ChatPopupBuilder.EmojiName));
        foreach (var client in match.Table.Clients)
        {
            Assert.True(Seats.Any(s => client.Exists(s, "FlyingEmoji")), $"client {client.Index} shows no flying emoji");
            Assert.Equal(0, client.RefusedCalls);
        }
    }

    private static string? TextChatOf(GameClient client, string seat) => client.Text(seat, "lbl_TextChat");

    private static List<string?> Bubbles(GameClient client) =>
        Seats.Where(s => client.Shows(s, "sprt_MySelfTextChat_Speech")).Select(s => TextChatOf(client, s)).ToList();
}

/*
 * Checks the emoji and text chat catalogues on small documents added by each test before its first
 * read. The visible lists are filtered and sorted, while lookup by id is exact.
 */
using Pawnara;

namespace PawnaraTests.Catalogues;

public sealed class MatchCatalogueTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    [Fact]
    public void OnlyVisibleEmojiAreOfferedInSortOrder()
    {
        t.AddResource("R_Pawnara/Emoji", """{"emojiitems":[{"id":"E2","nm":"02","sort":2,"isv":true},{"id":"E1","nm":"01","sort":1,"isv":true},{"id":"E0","nm":"00","sort":0,"isv":false}]}""");
        // The full list keeps document order and includes the hidden entry; only the visible lists
        // are sorted.
        Assert.Equal(["02", "01", "00"], EmojiManager.AllAvatars.Select(static e => e.Name));
        Assert.Equal(["E1", "E2"], EmojiManager.AllVisibleAvatars.Select(static e => e.Id));
        Assert.Equal(["E1", "E2"], EmojiManager.AllVisibleAvatarsNoSocial.Select(static e => e.Id));
    }

    [Fact]
    public void PhrasesAreListedBySortOrderAndFoundByExactId()
    {
        t.AddResource("R_Pawnara/TextChat", """{"textChatItems":[{"id":"TC-02","text":"Hi","sort":2,"isv":true,"w":560,"h":72,"speech_w":150},{"id":"TC-01","sort":1,"isv":true},{"id":"TC-03","sort":0}]}""");
        // TC-03 has the lowest sort but no isv, and a missing flag counts as hidden.
        Assert.Equal(["TC-01", "TC-02"], TextChatManager.AllVisibleTextChats.Select(static c => c.TextId));
        var hi = TextChatManager.GetTextChatById("TC-02")!;
        Assert.Equal(("Hi", 560, 72, 150), (hi.Text, hi.Widht, hi.Height, hi.SpeechWidht));
        // Wrong case and a null id both find nothing and do not throw.
        Assert.Null(TextChatManager.GetTextChatById("tc-02"));
        Assert.Null(TextChatManager.GetTextChatById(null));
        // Sizes left out of the document read as 0.
        Assert.Equal(0, TextChatManager.GetTextChatById("TC-01")!.Widht);
    }
}

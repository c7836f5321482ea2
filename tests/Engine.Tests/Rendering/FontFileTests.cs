namespace Engine.Tests.Rendering;

public class FontFileTests
{
    /// <summary>
    /// A font named by PAWNARA_FONT whose headers are in place but whose character map lies past the
    /// end of the file (a fuzzer's find, kept as it shrank it): the file is unreadable, so layout falls
    /// back to the fixed face instead of failing when the metrics are taken.
    /// </summary>
    [Fact]
    public void AFontWhoseTablesPointPastItsEndGivesTheFixedFace()
    {
        var face = FontFace.Load(Path.Combine(AppContext.BaseDirectory, "Fixtures", "font-cmap-past-end.ttf"));

        Assert.True(face.IsFixed);
        Assert.Equal(FontFace.FixedAdvance, face.Advance('W'));
    }
}

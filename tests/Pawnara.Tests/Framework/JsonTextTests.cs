using System.Text.Json;
using Orrin;

namespace PawnaraTests.Framework;

public class JsonTextTests
{
    /// <summary>
    /// The JSON parser lets an escaped half of a surrogate pair through and fails only when the text is
    /// taken out of it; that must still be invalid text, so the readers that refuse bad documents refuse this one.
    /// </summary>
    [Theory]
    [InlineData("""{"name":"\ud800"}""")]
    [InlineData("""{"\udc00":1}""")]
    [InlineData("""[{"a":["x\udbff"]}]""")]
    public void AHalfSurrogatePairIsInvalidText(string text)
    {
        Assert.Throws<JsonException>(() => JsonText.Parse(text));
    }

    [Fact]
    public void AResourceWithAHalfSurrogatePairGivesNoneLikeAnyTextThatDoesNotParse()
    {
        using var t = new TestWorld();
        t.AddResource("Docs/Half", """{"Store":[{"name":"\ud800"}]}""");
        Assert.Null(Util.DeSerializeJsonDocFromResource("Docs/Half"));
    }
}

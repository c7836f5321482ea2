/*
 * Checks that mail fields cannot spill into one another when a mailto address is built, and that
 * only certain schemes may be passed to the system.
 */
using Platform;

namespace PawnaraTests.Framework;

public sealed class MailtoUriTests
{
    /// <summary>
    /// The address is trimmed and keeps its @, but its ? and = are escaped. Empty or null fields
    /// are left out, and both \r\n and a lone \r become %0D%0A.
    /// </summary>
    [Theory]
    [InlineData("a@b.example", "", "", "mailto:a@b.example")]
    [InlineData(" a@b.example ", "Hi", null, "mailto:a@b.example?subject=Hi")]
    [InlineData("a@b.example", null, "x=1&cc=evil@c.example", "mailto:a@b.example?body=x%3D1%26cc%3Devil%40c.example")]
    [InlineData("a@b.example?cc=evil@c.example", "", "", "mailto:a@b.example%3Fcc%3Devil@c.example")]
    [InlineData("a@b.example", "#1 \"quoted\"", "a\r\nb\rc", "mailto:a@b.example?subject=%231%20%22quoted%22&body=a%0D%0Ab%0D%0Ac")]
    public void EveryPartIsPercentEncodedSoItStaysOneField(string to, string? subject, string? body, string expected) =>
        Assert.Equal(expected, MailtoUri.Build(to, subject, body));

    [Theory]
    [InlineData("mailto:a@b.example?subject=Hi", true)]
    [InlineData("https://pawnara.example/rate", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("calc.exe", false)]
    [InlineData("javascript:alert(1)", false)]
    public void OnlyMailAndWebAddressesAreHandedToTheSystem(string uri, bool allowed) =>
        Assert.Equal(allowed, SystemUriLauncher.IsAllowed(uri));
}

using System.Text;

namespace Platform;

/// <summary>
/// Builds "mailto:" addresses. Every part is percent-encoded, so a subject or body holding "&amp;",
/// "?", "#" or line breaks stays one field and cannot add recipients or headers.
/// </summary>
public static class MailtoUri
{
    public static string Build(string toAddress, string? subject, string? body)
    {
        var uri = new StringBuilder("mailto:").Append(EscapeAddress(toAddress ?? ""));
        var separator = '?';
        foreach (var (name, value) in new[] { ("subject", subject), ("body", body) })
        {
            if (string.IsNullOrEmpty(value))
                continue;
            uri.Append(separator).Append(name).Append('=').Append(Uri.EscapeDataString(ToCrLf(value)));
            separator = '&';
        }
        return uri.ToString();
    }

    // "@" may stand as it is in the address part; everything else outside the unreserved set is encoded.
    private static string EscapeAddress(string address) => Uri.EscapeDataString(address.Trim()).Replace("%40", "@");

    // Mail line breaks are CR LF; bodies written in code usually carry bare LFs.
    private static string ToCrLf(string text) => text.Replace("\r\n", "\n").Replace('\r', '\n').Replace("\n", "\r\n");
}

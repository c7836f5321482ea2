using System.Text;

namespace Pawnara;

/// <summary>
/// What a player's name may be: three characters or more, at most <see cref="MaxLength"/>, of
/// letters, digits, spaces and underscores (what the name inputs let through as typed).
/// </summary>
public static class NicknameRules
{
    public const int MinLength = 3;
    public const int MaxLength = 18;

    public const string Empty = "Please enter a name!";
    public const string TooShort = "Name should be greater than 3 characters";
    public const string TooLong = "Name should be at most 18 characters";
    public const string BadCharacters = "Name can only have letters, numbers, spaces and _";

    /// <summary>The message refusing the name, or none when it may be used.</summary>
    public static string? Problem(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return Empty;
        var length = name.EnumerateRunes().Count();
        if (length < MinLength)
            return TooShort;
        if (length > MaxLength)
            return TooLong;
        return name.EnumerateRunes().All(IsAllowed) ? null : BadCharacters;
    }

    public static bool IsAllowed(Rune r) => Rune.IsLetterOrDigit(r) || r.Value == ' ' || r.Value == '_';
}

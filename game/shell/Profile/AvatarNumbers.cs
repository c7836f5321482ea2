namespace Pawnara;

/// <summary>Avatar pictures are named "UserIcon_" and a number; the number is what the profile stores.</summary>
public static class AvatarNumbers
{
    /// <summary>The decimal number after the first underscore; false when there is none.</summary>
    public static bool TryParse(string? imageName, out int number)
    {
        number = 0;
        var at = imageName?.IndexOf('_') ?? -1;
        return at >= 0 && int.TryParse(imageName.AsSpan(at + 1), NumberStyles.None, CultureInfo.InvariantCulture, out number);
    }

    /// <summary>The picture of an avatar number: two digits at least, "UserIcon_07", "UserIcon_10".</summary>
    public static string SpriteName(int number) =>
        "UserIcon_" + (number <= 9 ? "0" : "") + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The number when an avatar picture of the catalogue carries it; otherwise the first player
    /// avatar's, so a stored number that is damaged, of another kind or of a removed picture
    /// still shows a face rather than a missing sprite. Without a readable catalogue the number
    /// stands as it is.
    /// </summary>
    public static int OfAPicture(int number)
    {
        var (all, players) = Pictures();
        foreach (var avatar in all)
            if (TryParse(avatar.Image, out var known) && known == number)
                return number;
        foreach (var avatar in players)
            if (TryParse(avatar.Image, out var first))
                return first;
        return number;
    }

    private static (List<AvatarItem> All, List<AvatarItem> Players) Pictures()
    {
        try
        {
            return (AvatarManager.AllAvatars, AvatarManager.AllVisiblePlayerAvatars);
        }
        catch (InvalidOperationException)
        {
            // The catalogue's document is missing or unreadable: it names no pictures at all.
            return ([], []);
        }
    }

    /// <summary>Makes the picture the player's avatar; a name without a number changes nothing.</summary>
    public static void Choose(string? imageName)
    {
        if (TryParse(imageName, out var number))
            PlayerProfile.AvatarIndex = number;
        else
            Engine.Log.Error($"[AvatarNumbers] No avatar number in '{imageName}'.");
    }
}

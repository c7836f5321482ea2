/*
 * Starts the game once for each kind of damaged avatar number and checks that the profile and the
 * top bar agree on the first visible avatar. Each theory row pairs a name with a delegate that
 * writes the damage, because the rows differ in stored type as well as in value.
 */
using Orrin;
using Pawnara;

namespace PawnaraTests.Shell;

/// <summary>An avatar number of the game store that names no picture: the player is shown the first avatar, never a missing sprite.</summary>
public sealed class DamagedAvatarStartupTests
{
    public static TheoryData<string, Action<LocalStorage>> Stored => new()
    {
        { "a text", static s => s.SetString(LocalStorageKeys.AVATAR_INDEX, "a fox") },
        { "past 32 bits", static s => s.SetLong(LocalStorageKeys.AVATAR_INDEX, 99_999_999_999L) },
        { "zero", static s => s.SetInt(LocalStorageKeys.AVATAR_INDEX, 0) },
        { "no such picture", static s => s.SetInt(LocalStorageKeys.AVATAR_INDEX, 4242) },
    };

    [Theory]
    [MemberData(nameof(Stored))]
    public void The_top_bar_shows_the_first_avatar(string kind, Action<LocalStorage> store)
    {
        using var run = new ShellRun();
        // The damage has to be in the store before the launch, so that the start itself meets it.
        store(LocalStorage.GetLocalStorage(EventParameterMapping.APP_NAME));

        run.LaunchToMenu();

        var first = AvatarManager.AllVisiblePlayerAvatars[0].Image;
        Assert.Equal(first, PlayerProfile.AvatarName);
        Assert.Equal(first, run.Find(TopHudBuilder.ObjectName, "sprt_Avatar").GetComponent<Engine.Widgets.Sprite>()!.SpriteName);
        Assert.False(run.World.LogSink.Contains("Unknown sprite"), kind);
    }
}

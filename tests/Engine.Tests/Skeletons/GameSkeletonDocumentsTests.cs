/*
 * Runs the shipped skeleton files through the real loader and checks them against the pack
 * catalogue. Packs reads the catalogue into theory rows, and PackIds reduces those to skeleton
 * ids. Load opens a host on the game's resources and fetches one skeleton, which the tests then
 * search for skins, animations and slots. A renamed or missing animation therefore fails here,
 * with the pack's id in the message.
 */
using System.Text.Json;
using Engine.Skeletons;

namespace Engine.Tests.Skeletons;

/// <summary>
/// The game's own skeleton documents, read from game/Resources in the source tree: every hero
/// pack named by the pack catalogue loads with its four skins and every animation the game plays.
/// </summary>
public class GameSkeletonDocumentsTests
{
    private static readonly string[] Colours = ["blue", "red", "green", "yellow"];
    private static readonly string Resources = FindResources();

    private static string FindResources()
    {
        // Climbs from the test binaries until a folder holds the solution file, so the build
        // output depth does not matter. If none is found, the path becomes relative to the working
        // directory.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Pawnara.slnx")))
            dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? ".", "game", "Resources");
    }

    public static TheoryData<string, string, string> Packs()
    {
        var data = new TheoryData<string, string, string>();
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Resources, "R_Pawnara", "Packs.json")));
        foreach (var p in doc.RootElement.GetProperty("Packs").EnumerateArray())
            data.Add(p.GetProperty("SkeletonData").GetString()!, p.GetProperty("SkinsAnim").GetString()!, p.GetProperty("ColorIconId").GetString()!);
        return data;
    }

    public static TheoryData<string> PackIds()
    {
        var ids = new TheoryData<string>();
        foreach (var row in Packs())
            ids.Add((string)row[0]);
        return ids;
    }

    private static (HeadlessHost Host, SkeletonData? Data) Load(string id)
    {
        // The host comes first because SkeletonLibrary.Current has to resolve against its
        // resources path. It is returned so that tests can read its log.
        var host = new HeadlessHost(new WorldOptions { ResourcesPath = Resources });
        return (host, SkeletonLibrary.Current.Get("R_Pawnara/Skeleton/" + id));
    }

    [Theory]
    [MemberData(nameof(Packs))]
    public void Every_pack_has_its_skins_and_animations(string id, string skinsAnim, string colorIconId)
    {
        var (host, data) = Load(id);
        Assert.NotNull(data);
        Assert.Equal(0, host.World.LogSink.ErrorCount);
        foreach (var skin in new[] { "1", "2", "3", "4" })
            Assert.NotNull(data.FindSkin(skin));
        // Sixteen colour animations and four more are joined by the catalogue's comma-separated
        // list. Entries are not trimmed, so a space after a comma would become part of the name
        // looked up.
        var names = Colours.SelectMany(c => new[] { "idle_" + c, "death_" + c, "jump_" + c, "home_" + c })
            .Concat(["idle_white", "idle", "menu_show", colorIconId]).Concat(skinsAnim.Split(','));
        foreach (var name in names)
            Assert.True(data.FindAnimation(name) != null, $"{id} lacks '{name}'");
        foreach (var c in Colours)
        {
            // Durations are held to narrow ranges, so a re-exported document with changed timing
            // fails even when every name is present.
            Assert.InRange(data.FindAnimation("idle_" + c)!.Duration, 1f, 2f);
            Assert.InRange(data.FindAnimation("death_" + c)!.Duration, 0.8f, 0.86f);
            Assert.InRange(data.FindAnimation("home_" + c)!.Duration, 0.65f, 0.75f);
        }
    }

    [Theory]
    [MemberData(nameof(PackIds))]
    public void Every_skin_dresses_the_character_and_the_colour_tints_it(string id)
    {
        var (_, data) = Load(id);
        var animator = new SceneObject("hero").AddComponent<SkeletonAnimator>();
        animator.Data = data;
        foreach (var skin in new[] { "1", "2", "3", "4" })
        {
            // Rebuilding gives each skin a fresh start, so attachments left by the previous one
            // cannot satisfy the checks.
            animator.Rebuild();
            Assert.True(animator.SetSkin(skin));
            animator.Play("idle_red", loop: true);
            // Slots go back to their setup look before the animation is applied. In the other
            // order, the reset would wipe out the red tint checked below.
            animator.SetSlotsToSetupPose();
            animator.ApplyNow();
            var pose = animator.Pose!;
            // Slots are found by name in the data, and their index then picks the matching slot in
            // the pose.
            Assert.All(new[] { "body", "head", "face" }, s => Assert.NotNull(pose.Slots[data!.FindSlot(s)!.Index].Attachment));
            Assert.Equal(Rgba.Hex("#EE4B3E"), pose.Slots[data!.FindSlot("ring")!.Index].Colour);
        }
    }

    [Theory]
    [InlineData("dice_SkeletonData", "dice_animation")]
    [InlineData("star_SkeletonData", "star")]
    [InlineData("pawn_SkeletonData", "menu_show")]
    [InlineData("circuit_SkeletonData", "circuit")]
    public void The_props_load_with_their_animation(string id, string animation)
    {
        var (host, data) = Load(id);
        Assert.NotNull(data?.FindAnimation(animation));
        // A document can load and still log errors, so the count is checked as well as the
        // animation.
        Assert.Equal(0, host.World.LogSink.ErrorCount);
    }
}

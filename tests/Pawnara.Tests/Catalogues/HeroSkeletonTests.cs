/*
 * Loads skeletons in a TestWorld that has the game's resources and the game's own registrations.
 * Load runs the catalogue's loading routine on a throwaway scene object and hands the data to the
 * pack tests, which check names, durations and the resulting pose. The props skip the catalogue
 * and come straight from SkeletonLibrary by path.
 */
using Engine;
using Engine.Skeletons;
using Pawnara;

namespace PawnaraTests.Catalogues;

/// <summary>
/// The shipped skeleton documents through the pack catalogue: every pack's skeleton loads with
/// its four skins and every animation the game plays, and the props the match and menus use.
/// </summary>
public sealed class HeroSkeletonTests : IDisposable
{
    private static readonly string[] Colours = ["blue", "red", "green", "yellow"];
    /// <summary>
    /// Field initialisers run before the constructor body, so the world exists when GameSetup
    /// registers into it.
    /// </summary>
    private readonly TestWorld t = new(gameResources: true);

    public HeroSkeletonTests() => GameSetup.Register(t.World);

    public void Dispose() => t.Dispose();

    public static TheoryData<string> PackIds() => new("IGH-001", "IGH-002", "IGH-003", "IGH-004", "IGH-005", "IGH-006", "IGH-007");

    /// <summary>
    /// Has no behaviour of its own; it only gives the loading routine a component to run on.
    /// </summary>
    private sealed class Holder : SceneBehaviour;

    /// <summary>
    /// Starts the routine, whose callback stores the result, then steps the host once by 0.02
    /// seconds. A load that needs longer, or that yields something other than SkeletonData, leaves
    /// data null and fails here.
    /// </summary>
    private SkeletonData Load(PackItem pack)
    {
        SkeletonData? data = null;
        var holder = new SceneObject("Loader").AddComponent<Holder>();
        holder.StartRoutine(PW_PackManager.GetSkeletonDataFromResourceOrAssetBundle(pack.SkeletonData, o => data = o as SkeletonData));
        t.Host.Step(0.02f);
        Assert.NotNull(data);
        return data;
    }

    [Theory]
    [MemberData(nameof(PackIds))]
    public void Every_pack_has_its_skins_and_animations(string packId)
    {
        var pack = PW_PackManager.GetPackById(packId)!;
        var data = Load(pack);
        // Data may come back although something went wrong on the way, so a logged error fails the
        // case as well.
        Assert.Equal(0, t.World.LogSink.ErrorCount);
        foreach (var skin in pack.Skins)
            Assert.NotNull(data.FindSkin(skin));
        // Four animations for each of the four colours make 16 names; the shared ones, the pack's
        // colour icon and its skin animations are added to them.
        var names = Colours.SelectMany(c => new[] { "idle_" + c, "death_" + c, "jump_" + c, "home_" + c })
            .Concat(["idle_white", "idle", "menu_show", pack.ColorIconId!]).Concat(pack.SkinsAnim);
        foreach (var name in names)
            Assert.True(data.FindAnimation(name) != null, $"{pack.SkeletonData} lacks '{name}'");
        foreach (var c in Colours)
        {
            // Durations are in inclusive ranges, so art can be retimed slightly without failing
            // but not beyond these bounds.
            Assert.InRange(data.FindAnimation("idle_" + c)!.Duration, 1f, 2f);
            Assert.InRange(data.FindAnimation("death_" + c)!.Duration, 0.8f, 0.86f);
            Assert.InRange(data.FindAnimation("home_" + c)!.Duration, 0.65f, 0.75f);
        }
    }

    [Theory]
    [MemberData(nameof(PackIds))]
    public void Every_skin_dresses_the_character_and_the_colour_tints_it(string packId)
    {
        var data = Load(PW_PackManager.GetPackById(packId)!);
        var animator = new SceneObject("hero").AddComponent<SkeletonAnimator>();
        animator.Data = data;
        foreach (var skin in new[] { "1", "2", "3", "4" })
        {
            // Each skin starts from a rebuilt animator, so attachments left by the previous skin
            // cannot satisfy the checks.
            animator.Rebuild();
            Assert.True(animator.SetSkin(skin));
            animator.Play("idle_red", loop: true);
            animator.SetSlotsToSetupPose();
            // The pose is read only after this call, which applies the animation without waiting
            // for a frame.
            animator.ApplyNow();
            var pose = animator.Pose!;
            Assert.All(new[] { "body", "head", "face" }, s => Assert.NotNull(pose.Slots[data.FindSlot(s)!.Index].Attachment));
            // The ring takes its tint from the colour animation, here idle_red, and must be the
            // same under all four skins.
            Assert.Equal(Rgba.Hex("#EE4B3E"), pose.Slots[data.FindSlot("ring")!.Index].Colour);
        }
    }

    [Theory]
    [InlineData("dice_SkeletonData", "dice_animation")]
    [InlineData("star_SkeletonData", "star")]
    [InlineData("pawn_SkeletonData", "menu_show")]
    [InlineData("circuit_SkeletonData", "circuit")]
    public void The_props_load_with_their_animation(string id, string animation)
    {
        var data = SkeletonLibrary.Current.Get("R_Pawnara/Skeleton/" + id);
        // A missing skeleton gives null through the conditional access and fails the same
        // assertion as a missing animation.
        Assert.NotNull(data?.FindAnimation(animation));
        Assert.Equal(0, t.World.LogSink.ErrorCount);
    }
}

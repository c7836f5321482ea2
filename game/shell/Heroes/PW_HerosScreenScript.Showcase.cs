/*
 * Runs the four characters' animations as routines: a repeating showcase that plays one column at
 * a time, and a taunt that interrupts it when an avatar is tapped. The fields showcase and taunt
 * hold the started routines so they can be stopped before a replacement begins. Columns are
 * numbered 0 to 3 as green, red, blue and yellow, which is also how the pack's Skins are indexed.
 * PlayTaunts hands control back by restarting the showcase.
 */
namespace Pawnara;

public sealed partial class PW_HerosScreenScript
{
    public const float BubbleFadeIn = 1f;
    public const float BubbleStay = 2.5f;
    public const float BubbleFadeOut = 0.3f;

    // Column indices in the order the showcase plays them: red, yellow, green, blue, green, yellow.
    private static readonly int[] ShowcaseOrder = [1, 3, 0, 2, 0, 3];

    public void GreenAvatarButtonOnTap(SceneObject? go) => AvatarTap(0);
    public void RedAvatarButtonOnTap(SceneObject? go) => AvatarTap(1);
    public void BlueAvatarButtonOnTap(SceneObject? go) => AvatarTap(2);
    public void YellowAvatarButtonOnTap(SceneObject? go) => AvatarTap(3);

    /// <summary>Freezes every character on the first frame of its animation.</summary>
    public void StopAllSkeletonAnim()
    {
        foreach (var c in Characters)
            Freeze(c);
    }

    private void AvatarTap(int column)
    {
        if (selectedPack == null)
            return;
        var entry = PW_TauntManager.GetTauntById(selectedPack.TauntId)?.GetSkinById(selectedPack.Skins[column]);
        // A tap is ignored while a taunt clip sounds. A taunt without a clip can be interrupted by
        // another tap.
        if (PW_GameManager.Instance is { IsTauntPlaying: true })
            return;
        StopAllSkeletonAnim();
        StopShowcase();
        // An earlier taunt may still be in its waits; left running, it would freeze the characters
        // and restart the showcase during the new one.
        if (taunt != null)
            StopRoutine(taunt);
        taunt = StartRoutine(PlayTaunts(Bubbles[column], BubbleLabels[column], entry, Characters[column]));
    }

    private void RestartShowcase()
    {
        StopShowcase();
        showcase = StartRoutine(PlayCharacterAnim());
    }

    private void StopShowcase()
    {
        if (showcase != null)
            StopRoutine(showcase);
        showcase = null;
    }

    /// <summary>
    /// One round lasts 16.8 seconds: a 1 second lead-in, six turns of 1.8 seconds and five pauses
    /// of 1 second.
    /// </summary>
    private IEnumerator PlayCharacterAnim()
    {
        yield return new WaitSeconds(1f);
        for (var step = 0; step < ShowcaseOrder.Length; step++)
        {
            PlayOnly(ShowcaseOrder[step]);
            yield return new WaitSeconds(1.8f);
            StopAllSkeletonAnim();
            // The last turn skips its pause because the next round opens with the same 1 second
            // wait.
            if (step < ShowcaseOrder.Length - 1)
                yield return new WaitSeconds(1f);
        }
        // Storing the new routine keeps StopShowcase pointing at the round that is running.
        showcase = StartRoutine(PlayCharacterAnim());
    }

    // The taunt flag is set by the clip player for the clip's length, and so only when a clip
    // really sounds: a skin without a taunt entry, a refused clip name or a clip that does not
    // load must not leave it set, or no avatar could speak again.
    private IEnumerator PlayTaunts(SceneObject? bubble, Label? label, SkinTaunt? entry, SkeletonAnimator? character)
    {
        HideBubble(bubble);
        if (entry?.Audio_Store is { } clip)
            Util.PlayTauntClipFromResource(SkinTaunt.ClipFolder + clip, true);
        ShowBubble(bubble, label, entry?.Text_Store);
        Invoke(nameof(FadeOutBubbles), BubbleStay);
        yield return new WaitSeconds(0.7f);
        var length = 0f;
        if (character != null)
        {
            character.TimeScale = 1f;
            character.Restart(true);
            length = character.CurrentDuration;
        }
        // The animation loops, so this wait covers two passes: a 1.5 second animation gets 3
        // seconds. Without a character the length stays 0.
        yield return new WaitSeconds(length * 2f);
        StopAllSkeletonAnim();
        // Picking another pack during the taunt starts a showcase through UpdateDetailUI, so it is
        // stopped before the fresh start below.
        StopShowcase();
        yield return new WaitSeconds(0.7f);
        RestartShowcase();
    }

    public void FadeOutBubbles()
    {
        foreach (var bubble in Bubbles)
            if (bubble is { ActiveSelf: true })
                TweenAlpha.Begin(bubble, BubbleFadeOut, 0f);
    }

    private void PlayOnly(int column)
    {
        var characters = Characters;
        for (var i = 0; i < characters.Length; i++)
        {
            if (characters[i] is not { } c)
                continue;
            c.TimeScale = i == column ? 1f : 0f;
            if (i == column)
                c.Restart(false);
        }
    }

    private static void Freeze(SkeletonAnimator? c)
    {
        if (c == null)
            return;
        // Rewinding comes before the zero speed; setting the speed alone would hold the character
        // in mid-move.
        c.Restart(false);
        c.TimeScale = 0f;
    }

    private static void ShowBubble(SceneObject? bubble, Label? label, string? text)
    {
        if (bubble == null)
            return;
        if (label != null)
            label.Text = text ?? "";
        bubble.SetActive(true);
        TweenAlpha.Begin(bubble, BubbleFadeIn, 1f);
    }

    private static void HideBubble(SceneObject? bubble)
    {
        if (bubble == null)
            return;
        // Clearing the alpha before hiding lets the next ShowBubble fade in from transparent.
        TweenAlpha.Begin(bubble, 0f, 0f);
        bubble.SetActive(false);
    }
}

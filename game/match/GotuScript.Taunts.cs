/*
 * Picks and shows a token's spoken lines. InitGotu binds the skin's taunt set through BindTaunts;
 * after that the move routines and the idle button ask PlayTaunts for a moment, which Moment turns
 * into a clip and a text. The bubble fades in over one second, and a delayed HideSpeechBubble
 * fades it out again.
 */
namespace Pawnara;

public sealed partial class GotuScript
{
    public SkinTaunt? skinTaunt;
    public BubbleOnScreen? m_BubbleOnScreen;

    private void BindTaunts(string packId, string skinName) =>
        skinTaunt = PW_TauntManager.GetTauntById(PW_PackManager.GetPackById(packId)?.TauntId)?.GetSkinById(skinName);

    /// <summary>Every other token to leave a seat's base speaks: the first, the third, and so on.</summary>
    private void PlayGetOutTaunt()
    {
        // The counter lives on the seat, so its tokens share one alternation: 0 speaks, 1 is
        // silent, 2 speaks. It advances even when PlayTaunts stays quiet.
        if (Seat.iRndPlayGetOut % 2 == 0)
            PlayTaunts(Taunt.GET_OUT);
        Seat.iRndPlayGetOut++;
    }

    /// <summary>
    /// The hero speaks: its clip (when taunts are on) and its line in the bubble. A taunt still
    /// sounding silences the next one altogether.
    /// </summary>
    private void PlayTaunts(Taunt eTaunt)
    {
        if (PW_GameManager.Instance.IsTauntPlaying)
            return;
        // A fade still running from an earlier line would fight the new one, so it is stopped and
        // the panel starts fully clear.
        Tween.Stop<TweenAlpha>(Panel_p2_S3.Object);
        Panel_p2_S3.Alpha = 0;
        var mirrored = Object.Position.X > MatchScene.ScreenCentreX;
        m_SpeachBubbleBg.LocalScale = new Vector3(mirrored ? -1 : 1, 1, 1);
        lbl_MSG.Object.LocalScale = new Vector3(mirrored ? -1 : 1, 1, 1);
        var (clip, text) = Moment(eTaunt);
        if (clip != null)
            Util.PlayTauntClipFromResource(MatchSounds.TauntFolder + clip, PlayerProfile.IsTaunt);
        m_BubbleOnScreen?.Keep();
        TweenAlpha.Begin(Panel_p2_S3.Object, 1f, 1f);
        lbl_MSG.Text = text ?? "";
        // Dropping the pending hide keeps an earlier line's timer from closing this one before its
        // two seconds are up.
        CancelInvoke(nameof(HideSpeechBubble));
        Invoke(nameof(HideSpeechBubble), 2f);
    }

    public static readonly Vector3 BubbleRest = new(0, -70, 0);
    public static readonly Vector2 BubbleSize = new(200, 84);

    private (string? Clip, string? Text) Moment(Taunt eTaunt) => eTaunt switch
    {
        Taunt.IDLE => (skinTaunt?.Audio_Idle, skinTaunt?.Text_Idle),
        Taunt.GET_OUT => (skinTaunt?.Audio_GetOut, skinTaunt?.Text_GetOut),
        Taunt.CUT_SOMEONE => (skinTaunt?.Audio_CutSomeone, skinTaunt?.Text_CutSomeone),
        Taunt.GET_CUT => (skinTaunt?.Audio_GetCut, skinTaunt?.Text_GetCut),
        _ => (skinTaunt?.Audio_ReachHome, skinTaunt?.Text_ReachHome),
    };

    private void HideSpeechBubble()
    {
        CancelInvoke(nameof(HideSpeechBubble));
        TweenAlpha.Begin(Panel_p2_S3.Object, 1f, 0f);
    }

    public void IdleSoundPlayButtonTap(SceneObject? go)
    {
        if (isReadyToStart)
            PlayTaunts(Taunt.IDLE);
    }
}

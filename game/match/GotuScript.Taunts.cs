using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Pawnara;

public sealed partial class GotuScript
{
    public SkinTaunt? skinTaunt;

    private void BindTaunts(string packId, string skinName) =>
        skinTaunt = PW_TauntManager.GetTauntById(PW_PackManager.GetPackById(packId)?.TauntId)?.GetSkinById(skinName);

    /// <summary>Every other token to leave a seat's base speaks: the first, the third, and so on.</summary>
    private void PlayGetOutTaunt()
    {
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
        Tween.Stop<TweenAlpha>(Panel_p2_S3.Object);
        Panel_p2_S3.Alpha = 0;
        var mirrored = Object.Position.X > MatchScene.ScreenCentreX;
        m_SpeachBubbleBg.LocalScale = new Vector3(mirrored ? -1 : 1, 1, 1);
        lbl_MSG.Object.LocalScale = new Vector3(mirrored ? -1 : 1, 1, 1);
        var (clip, text) = Moment(eTaunt);
        if (clip != null)
            Util.PlayTauntClipFromResource(MatchSounds.TauntFolder + clip, PlayerProfile.IsTaunt);
        KeepBubbleOnScreen();
        TweenAlpha.Begin(Panel_p2_S3.Object, 1f, 1f);
        lbl_MSG.Text = text ?? "";
        CancelInvoke(nameof(HideSpeechBubble));
        Invoke(nameof(HideSpeechBubble), 2f);
    }

    /// <summary>
    /// The bubble stands above its token, slid sideways or down as far as needed to stay whole
    /// inside the screen: a token by the edge would otherwise cut its line off.
    /// </summary>
    private void KeepBubbleOnScreen()
    {
        var bubble = Panel_p2_S3.Object;
        bubble.LocalPosition = BubbleRest;
        var scale = Math.Abs(m_SpeachBubbleBg.WorldScale.X);
        var half = new Vector2(BubbleSize.X * scale / 2f + BubbleMargin, BubbleSize.Y * scale / 2f + BubbleMargin);
        var at = bubble.Position;
        var x = Math.Clamp(at.X, half.X, UiBuilder.ScreenWidth - half.X);
        var y = Math.Clamp(at.Y, half.Y, UiBuilder.ScreenHeight - half.Y);
        bubble.Position = at with { X = x, Y = y };
    }

    public static readonly Vector3 BubbleRest = new(0, -70, 0);
    public static readonly Vector2 BubbleSize = new(200, 84);
    private const float BubbleMargin = 4;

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

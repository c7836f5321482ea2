/*
 * Shows phrases and emojis over the seats of a match. A pick goes out to all clients through
 * SendCall, and the hero callbacks bound in BindHero bring it back to PlayTextChatCallBackRPC or
 * PlayEmojiCallBackRPC. Those start timed routines that open a bubble on this seat or fly an emoji
 * sprite from one seat to another. The phrase and emoji bubbles share the seat, so HideBubbles
 * clears both before a new one opens.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Pawnara;

public sealed partial class PlayerScript
{
    public Sprite? sprt_MySelfTextChat_Speech;
    public Label? lbl_TextChat;
    public SceneObject? m_MySelfEmoji_Speech;
    public Sprite? sprt_EmojiIcon;
    public SceneObject? tr_EmojiParentWidget;

    private Routine? chatRoutine;
    private Routine? selfEmojiRoutine;

    /// <summary>The local player picked a phrase: every client shows it over this seat.</summary>
    public void TextChatCallBack(string itemId, int iFromId) =>
        SendCall(HeroScript.PlayTextChatRPC, Rooms.CallTarget.All, itemId, iFromId);

    /// <summary>An emoji on oneself goes on one's own hero; one thrown at another player on the target's.</summary>
    public void EmojiCallBack(string strEmojiIndex, int iFromId, int iToId) =>
        SendCall(HeroScript.PlayEmojiRPC, Rooms.CallTarget.All, strEmojiIndex, iFromId, iToId);

    public void PlayTextChatCallBackRPC(string itemId, int iFromId)
    {
        // An older phrase routine still waiting out its 3.5 seconds would otherwise hide the new
        // bubble early.
        StopRoutine(chatRoutine);
        StopRoutine(selfEmojiRoutine);
        chatRoutine = StartRoutine(PlayMyTextChatAnim(itemId, iFromId));
    }

    private IEnumerator PlayMyTextChatAnim(string itemId, int iFromId)
    {
        HideBubbles();
        // The bubbles are hidden by now even if this check fails; only a seat whose hero sent the
        // phrase goes on to show it.
        if (_HeroScript == null || iFromId != _HeroScript.Actor || sprt_MySelfTextChat_Speech == null)
            yield break;
        yield return new WaitSeconds(1f);
        var phrase = TextChatManager.GetTextChatById(itemId);
        sprt_MySelfTextChat_Speech.Object.SetActive(true);
        yield return new WaitSeconds(0f);
        // An id without a phrase still opens the bubble, 240 wide and with no text.
        sprt_MySelfTextChat_Speech.Width = phrase?.SpeechWidht ?? 240;
        sprt_MySelfTextChat_Speech.Height = 105;
        if (lbl_TextChat != null)
            lbl_TextChat.Text = phrase?.Text ?? "";
        yield return new WaitSeconds(3.5f);
        sprt_MySelfTextChat_Speech.Object.SetActive(false);
    }

    public void PlayEmojiCallBackRPC(string strEmojiIndex, int iFromId, int iToId)
    {
        HideBubbles();
        if (iFromId == iToId)
        {
            StopRoutine(selfEmojiRoutine);
            selfEmojiRoutine = StartRoutine(PlayMySelfEmojiAnim(strEmojiIndex, iFromId));
            return;
        }
        // The handle is not kept, so several emojis can fly at once and a later message does not
        // stop one in flight.
        StartRoutine(PlayEmojiAnim(strEmojiIndex, iFromId, iToId));
    }

    private IEnumerator PlayMySelfEmojiAnim(string name, int iFromId)
    {
        if (_HeroScript == null || iFromId != _HeroScript.Actor || m_MySelfEmoji_Speech == null)
        {
            m_MySelfEmoji_Speech?.SetActive(false);
            yield break;
        }
        m_MySelfEmoji_Speech.SetActive(true);
        yield return new WaitSeconds(0f);
        if (sprt_EmojiIcon != null)
        {
            sprt_EmojiIcon.SpriteName = "Emoji_" + name;
            UiBuilder.FitLongerSide(sprt_EmojiIcon, 75);
        }
        yield return new WaitSeconds(3.5f);
        m_MySelfEmoji_Speech.SetActive(false);
    }

    /// <summary>An emoji flies from the sender's seat to the target's, then fades.</summary>
    private IEnumerator PlayEmojiAnim(string name, int iFromId, int iToId)
    {
        // Both ends are looked up once, before the waits; if either is missing, nothing flies.
        var from = SeatOfActor(iFromId)?.tr_EmojiParentWidget;
        var to = SeatOfActor(iToId)?.tr_EmojiParentWidget;
        if (from == null || to == null)
            yield break;
        yield return new WaitSeconds(0.3f);
        var emoji = UiBuilder.Sprite(from, "FlyingEmoji", "Emoji_" + name, 100, 100, 1000);
        UiBuilder.FitLongerSide(emoji, 100);
        yield return new WaitSeconds(0.3f);
        // Keeping the world position lets the flight start at the sender's seat, while the tween
        // below runs in the target's local space and ends at (1, 1, 1), close to its origin.
        emoji.Object.SetParent(to, keepWorld: true);
        emoji.Object.LocalScale = Vector3.One;
        TweenPosition.Begin(emoji.Object, 1.5f, Vector3.One).Ease = Ease.InOut;
        // The extra 0.1 second lets the 1.5 second flight finish before the fade begins.
        yield return new WaitSeconds(1.6f);
        TweenAlpha.Begin(emoji.Object, 3f, 0f);
        yield return new WaitSeconds(3f);
        emoji.Object.Destroy();
    }

    /// <summary>
    /// Matches on the hero's actor number among active seats, and gives null without a driver or a
    /// match.
    /// </summary>
    private static PlayerScript? SeatOfActor(int actor)
    {
        var driver = LudoInGameScript.Instance;
        if (driver == null)
            return null;
        foreach (var seat in driver.arrPlayers)
            if (seat.Object.ActiveSelf && seat._HeroScript != null && seat._HeroScript.Actor == actor)
                return seat;
        return null;
    }

    private void HideBubbles()
    {
        sprt_MySelfTextChat_Speech?.Object.SetActive(false);
        m_MySelfEmoji_Speech?.SetActive(false);
    }
}

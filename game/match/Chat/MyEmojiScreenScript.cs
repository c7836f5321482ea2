/*
 * Sends an emoji from the local player to their own seat by passing one actor number as both
 * sender and receiver. After a tap the whole strip shrinks and fades, and ResetEmoji brings it
 * back.
 */
namespace Pawnara;

/// <summary>The strip of emoji on the local seat; a tap shows one over the player's own seat on every client.</summary>
public sealed class MyEmojiScreenScript : SceneBehaviour
{
    public Grid m_Grid = null!;
    public Action<string, int, int>? _MyEmojiCallBack;
    public readonly List<SceneObject> listEmojis = [];

    protected override void OnStart()
    {
        if (listEmojis.Count == 0)
            DisplayEmojis();
    }

    public void DisplayEmojis() => ChatPopupBuilder.FillEmojiGrid(m_Grid, 60, OnTapCallBack, listEmojis);

    public void OnTapCallBack(SceneObject item)
    {
        var driver = LudoInGameScript.Instance;
        // A tap is dropped without a sound when there is no match, the game is over, the pause
        // screen is up or no callback is set.
        if (driver == null || driver.isGameOver || driver.pauseScreenScript is { Object.ActiveSelf: true } || _MyEmojiCallBack == null)
            return;
        PW_GameManager.PlayButtonTap();
        var me = OnlineConnection.Client.LocalPlayer.ActorNumber;
        _MyEmojiCallBack(item.Name, me, me);
        foreach (var emoji in listEmojis)
        {
            TweenScale.Begin(emoji, 0.1f, new Vector3(0.2f, 0.2f, 1));
            TweenAlpha.Begin(emoji, 0.1f, 0.1f);
        }
        // The 0.2 s wait outlasts the 0.1 s shrink, so the strip is fully small before it grows
        // back.
        Invoke(nameof(ResetEmoji), 0.2f);
    }

    public void ResetEmoji()
    {
        CancelInvoke(nameof(ResetEmoji));
        foreach (var emoji in listEmojis)
        {
            TweenScale.Begin(emoji, 0.5f, Vector3.One);
            TweenAlpha.Begin(emoji, 0.5f, 1f);
        }
    }
}

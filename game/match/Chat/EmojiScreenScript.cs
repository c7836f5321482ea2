/*
 * Sends an emoji from the local player to one other player. SetAvatar must choose that player
 * before a tap can send anything; the tap then checks the coins, hands the emoji's name and both
 * actor numbers to _EmojiCallBack and closes the popup.
 */
using Rooms;

namespace Pawnara;

/// <summary>The emoji popup opened from another player's seat: the chosen emoji flies from the local seat to theirs.</summary>
public sealed class EmojiScreenScript : SceneBehaviour
{
    public Label lbl_PlayerName = null!;
    public Sprite sprt_Avatar = null!;
    public Grid m_Grid = null!;
    public Button m_CloseButton = null!;
    public Button m_OverLay = null!;
    public Action<string, int, int>? _EmojiCallBack;
    public readonly List<SceneObject> listEmojis = [];
    public Player? _player;
    public int iEmojiCost;
    public int iNetworkViewIdFrom, iNetworkViewIdTo;

    protected override void OnStart()
    {
        m_CloseButton.Clicked += CloseButtonOnTap;
        m_OverLay.Clicked += CloseButtonOnTap;
        if (listEmojis.Count == 0)
            DisplayEmojis();
    }

    public void DisplayEmojis() => ChatPopupBuilder.FillEmojiGrid(m_Grid, 100, OnTapCallBack, listEmojis);

    public void SetAvatar(Player player)
    {
        _player = player;
        sprt_Avatar.SpriteName = NetworkGameManager.Instance.playeAvatar(player);
        UiBuilder.FitLongerSide(sprt_Avatar, 120);
        lbl_PlayerName.Text = NetworkGameManager.Instance.playeName(player) ?? "";
    }

    public void OnTapCallBack(SceneObject item)
    {
        // A balance equal to the cost is enough: with a cost of 50, 50 coins pass and 49 bring up
        // the alert. The check only compares and leaves Coins as it is.
        if (PlayerProfile.Coins < iEmojiCost)
        {
            NativeDialogs.ShowAlert("", "Not enough coin!", "Ok");
            CloseButtonOnTap(null);
            return;
        }
        // With no callback or no player set, the tap sends nothing but still closes the popup.
        if (_EmojiCallBack != null && _player != null)
        {
            iNetworkViewIdFrom = OnlineConnection.Client.LocalPlayer.ActorNumber;
            iNetworkViewIdTo = _player.ActorNumber;
            _EmojiCallBack(item.Name, iNetworkViewIdFrom, iNetworkViewIdTo);
        }
        CloseButtonOnTap(null);
    }

    /// <summary>
    /// The argument is unused, which lets this serve both as a click handler and as a direct call
    /// with null.
    /// </summary>
    public void CloseButtonOnTap(SceneObject? go)
    {
        PW_GameManager.PlayButtonTap();
        Object.SetActive(false);
    }
}

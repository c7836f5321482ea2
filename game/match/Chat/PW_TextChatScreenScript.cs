/*
 * Runs the phrase list as a panel that slides over a dimmed overlay. OnStart wires the buttons,
 * creates the rows once and hides panel and overlay; ShowInfo brings them in, and a row tap, the
 * close button and the overlay all end in HideInfo.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Pawnara;

/// <summary>The quick-chat popup: the catalogue's phrases; a tap says one over the local seat on every client.</summary>
public sealed class PW_TextChatScreenScript : SceneBehaviour
{
    public static readonly Vector3 Hidden = new(0, -500, 0);
    public static readonly Vector3 Shown = new(0, -22, 0);

    public SceneObject MovingPanel = null!;
    public Table m_Table = null!;
    public Button m_CloseButton = null!;
    public Button m_OverLay = null!;
    public Sprite m_OverLaySprite = null!;
    public Action<string, int>? _TextChatCallBack;
    public readonly List<PW_TextChatItem> listChats = [];

    protected override void OnStart()
    {
        m_CloseButton.Clicked += CloseButtonOnTap;
        m_OverLay.Clicked += CloseButtonOnTap;
        if (listChats.Count == 0)
            DisplayEmojis();
        // Hides the two children and not the root, so ShowInfo has to switch them back on itself.
        MovingPanel.SetActive(false);
        m_OverLay.Object.SetActive(false);
    }

    public void DisplayEmojis()
    {
        foreach (var item in TextChatManager.AllVisibleTextChats)
        {
            // A tap later sends this name, so a phrase without an id would send an empty string.
            var row = ChatPopupBuilder.Row(m_Table.Object, item.TextId ?? "");
            row.SetText(item);
            row.Object.GetComponent<Button>()!.Clicked += OnTapCallBack;
            listChats.Add(row);
        }
        m_Table.Reposition();
    }

    public void ShowInfo()
    {
        Object.SetActive(true);
        MovingPanel.SetActive(true);
        m_OverLay.Object.SetActive(true);
        m_OverLaySprite.Alpha = 0;
        // Resetting position and alpha first makes every opening play in full, from y -500 to -22,
        // wherever the last tween stopped.
        MovingPanel.LocalPosition = Hidden;
        TweenPosition.Begin(MovingPanel, 0.4f, Shown).Ease = Ease.InOut;
        TweenAlpha.Begin(m_OverLaySprite.Object, 0.5f, 1f);
    }

    public void OnTapCallBack(SceneObject row)
    {
        // The row's name is the phrase id, not its text; without a callback the popup just closes.
        _TextChatCallBack?.Invoke(row.Name, OnlineConnection.Client.LocalPlayer.ActorNumber);
        HideInfo();
    }

    public void CloseButtonOnTap(SceneObject? go) => HideInfo();

    public void HideInfo()
    {
        MovingPanel.SetActive(false);
        m_OverLay.Object.SetActive(false);
        PW_GameManager.PlayButtonTap();
        TweenPosition.Begin(MovingPanel, 0.25f, Hidden).Ease = Ease.InOut;
        TweenAlpha.Begin(m_OverLaySprite.Object, 0.3f, 0f);
    }

    public void ShowOverLay()
    {
    }
}

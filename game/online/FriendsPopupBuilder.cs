/*
 * Assembles the popup for playing with friends and returns its script. Unlike the other setup
 * popups, the script is created first and handed to the OnlineSetupBuilder helpers, while the
 * Create and Join buttons are assigned to it directly.
 */
using System.Numerics;
using Engine;

namespace Pawnara;

/// <summary>Builds the friends popup: colour, the fee, the rule variant, and Create or Join.</summary>
public static class FriendsPopupBuilder
{
    public const string Name = "PlayWithFriendScreen";
    private const int W = 660;
    private const int H = 1120;

    public static PW_PlayWithFriendScript Build(SceneObject parent, OnlineSetupScreens screens, SceneObject codePopup, int depth)
    {
        var card = Theme.Popup(parent, Name, "Play with Friends", W, H, depth);
        var script = new PW_PlayWithFriendScript { m_EnterRoomIdScreen = codePopup };
        OnlineSetupBuilder.Common(card, script, W, H, screens);
        Theme.Heading(card, "lbl_ChooseColour", "Choose Your Colour", 34, 4, new Vector2(0, -450), 500);
        OnlineSetupBuilder.ColourRow(card, script, -210, false);
        OnlineSetupBuilder.FeeRow(card, script, -20);
        RuleChooserBuilder.Build(card, 240);
        script.m_CreatRoomButton = Theme.Button(card, "m_CreatRoomButton", "btn_green", 280, 110, 4, new Vector2(-150, 460), "CREATE");
        script.m_JoinRoomButton = Theme.Button(card, "m_JoinRoomButton", "btn_blue", 280, 110, 4, new Vector2(150, 460), "JOIN");
        var popup = Theme.PopupOf(card);
        // Added only after the rows and buttons are built, so the script does not join the popup
        // half filled. The next line reads m_CloseButton, which must be set by then.
        popup.AddComponent(script);
        popup.AddComponent(new BackKeyButtonHandler { closeButton = script.m_CloseButton.Object });
        return script;
    }
}

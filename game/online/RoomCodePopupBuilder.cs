/*
 * Builds the card for joining by code and attaches a PW_EnterRoomIdScript that runs it. The caller
 * supplies the loading cover, which the script shows once the match starts to load.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Pawnara;

/// <summary>Builds the code popup: the field for a friend's room code, its message line, Play and Close.</summary>
public static class RoomCodePopupBuilder
{
    public const string Name = "EnterRoomIdScreen";
    private const int W = 600;
    private const int H = 620;

    public static PW_EnterRoomIdScript Build(SceneObject parent, SceneObject loading, int depth)
    {
        var card = Theme.Popup(parent, Name, "Join Room", W, H, depth);
        var close = Theme.CloseButton(card, "m_CloseButton", W, H);
        var hero = HeroSkeletons.Place(card, "Skeleton_Kestal", 0, -120, 150, 170, 4);
        // The show animation is set here once; the script's routine then freezes and restarts it
        // in a loop.
        HeroSkeletons.SetSkinAndAnim(hero, HeroSkeletons.Load("knight_pack_SkeletonData"), "1", "menu_show", false);
        var field = UiBuilder.Sliced(card, "m_RoomIdInput", "input_bg", 440, 84, 5, new Vector2(0, 40));
        var text = UiBuilder.BoxLabel(field.Object, "lbl_Text", "", 36, 6, Theme.InkText, 400, 54);
        // The input lives on the background sprite's object and writes into a separate label,
        // which has to be linked to it.
        var input = field.Object.AddComponent<TextInput>();
        input.Label = text;
        // Starts empty; the script hides it on enabling and fills it when a code is refused.
        var alert = Theme.Text(card, "lbl_AlertMsg", "", 28, 6, new Vector2(0, 112), 520, new Rgba(0.85f, 0.15f, 0.2f));
        var play = Theme.Button(card, "m_PlayButton", "btn_green", 300, 104, 4, new Vector2(0, 215), "PLAY");
        var popup = Theme.PopupOf(card);
        // The fields are filled before the component is added, so OnStart finds the buttons and
        // input it subscribes to.
        var script = popup.AddComponent(new PW_EnterRoomIdScript
        {
            m_RoomIdInput = input,
            m_PlayButton = play,
            m_CloseButton = close,
            lbl_AlertMsg = alert,
            m_LoadingScreen = loading,
            Skeleton_Kestal = hero,
        });
        // Gets the same close button the script listens to.
        popup.AddComponent(new BackKeyButtonHandler { closeButton = close.Object });
        return script;
    }
}

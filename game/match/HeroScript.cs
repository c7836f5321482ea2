using System.Numerics;
using Engine;
using Engine.Widgets;
using Rooms;

namespace Pawnara;

/// <summary>
/// A player's networked hero: the object every client makes for each member of the room, named
/// by the member's published properties, registered among the room's heroes by actor number,
/// and given its seat colour when the room closes.
/// </summary>
public sealed class HeroScript : SceneBehaviour
{
    public const string TemplateName = "PW_NetworkPlayer";

    public NetworkView view = null!;
    public NetworkPlayerInfo networkPlayerInfo = new();
    public Label? lbl_Name;
    public Sprite? spr_Avatar;
    public Sprite? spr_ColorRing;

    /// <summary>The seat colour given by the waiting room: "B", "R", "G" or "Y"; empty before.</summary>
    public string sColor = "";

    public bool isMine => view.IsMine;

    public int ActorNumber => view.Owner?.ActorNumber ?? -1;

    public int ViewId => view.ViewId;

    /// <summary>Takes the view, reads the member's table as it is now and joins the room's heroes.</summary>
    public void Bind(NetworkView networkView)
    {
        view = networkView;
        if (view.Owner != null && NetworkGameManager.Instance != null)
            networkPlayerInfo = NetworkGameManager.Instance.GetPlayerProperties(view.Owner);
        if (lbl_Name != null)
            lbl_Name.Text = isMine ? PlayerProfile.PlayerName ?? "" : networkPlayerInfo.name ?? "";
        if (spr_Avatar != null)
            spr_Avatar.SpriteName = (isMine ? PlayerProfile.AvatarName : networkPlayerInfo.avatar) ?? "UserIcon_01";
        PlayerProfile.dicNetworkPlayers[ActorNumber] = Object;
        PlayerProfile.isUpdateNetworkPlayerList = true;
    }

    /// <summary>The seat colour; every client gives the same member the same letter.</summary>
    public void SetAvatatColor(string color)
    {
        sColor = color;
        if (spr_ColorRing == null)
            return;
        spr_ColorRing.Object.SetActive(true);
        spr_ColorRing.SpriteName = color switch
        {
            "B" => "blue_glow_bg",
            "R" => "red_glow_bg",
            "G" => "green_glow_bg",
            _ => "yellow_glow_bg",
        };
    }

    /// <summary>The hero's template: the avatar in its frame, the colour ring behind it and the name below.</summary>
    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject(TemplateName, parent);
        var ring = UiBuilder.Sprite(root, "spr_ColorRing", "blue_glow_bg", 190, 190, 3);
        ring.Object.SetActive(false);
        var avatar = UiBuilder.Sprite(root, "spr_Avatar", "UserIcon_01", 120, 120, 4);
        UiBuilder.Sprite(root, "Frame", "avatar_frame", 134, 134, 5);
        var name = Theme.Title(root, "lbl_Name", "", 28, 6, new Vector2(0, 100), 200);
        root.AddComponent(new HeroScript { lbl_Name = name, spr_Avatar = avatar, spr_ColorRing = ring });
        return root;
    }
}

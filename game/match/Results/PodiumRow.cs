using Engine;
using Engine.Widgets;

namespace Pawnara;

/// <summary>One seat's line in the results: its name, avatar, status and, for the player, the round report.</summary>
public sealed class PodiumRow : SceneBehaviour
{
    public static readonly Rgba WinnerColour = new(0.968627f, 0.807843f, 0.141176f);
    public static readonly Rgba WinnerOutline = new(0.925490f, 0.368627f, 0.105882f);
    public static readonly Rgba LoserColour = new(0.988235f, 0.219608f, 0.219608f);
    public const int AvatarHeight = 75;

    public Label lbl_Name = null!;
    public Label lbl_Status = null!;
    public Sprite sprt_PlayerAvatar = null!;
    public SceneObject m_GoldRewad_icon = null!;
    public Label lbl_CoinCount = null!;

    public void SetValues(PlayerProfile.PlayerData pData, string status, Action<int, int> callBack)
    {
        lbl_Name.Text = pData.isMe ? "You" : pData.sName ?? "";
        sprt_PlayerAvatar.SpriteName = pData.sAvatar;
        PW_Util.SetObjectBySizeHeight(AvatarHeight, sprt_PlayerAvatar.Object);
        lbl_Status.Object.SetActive(true);
        m_GoldRewad_icon.SetActive(false);
        lbl_CoinCount.Object.SetActive(false);
        var winner = status == "Winner";
        lbl_Status.Colour = winner ? WinnerColour : LoserColour;
        lbl_Status.Effect = LabelEffect.Outline;
        lbl_Status.EffectColour = winner ? WinnerOutline : Rgba.White;
        lbl_Status.Text = status.ToUpperInvariant();
        if (pData.isMe)
            callBack(0, 0);
    }
}

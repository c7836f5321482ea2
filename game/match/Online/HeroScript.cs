using System.Collections;
using System.Numerics;
using Engine;
using Engine.Skeletons;
using Engine.Widgets;
using Rooms;

namespace Pawnara;

/// <summary>
/// One room member's networked hero, held by every client: its card in the waiting room, then
/// its seat's network end. Calls that arrive on it are checked before any seat sees them; a
/// refused call is logged and dropped, so one dishonest peer cannot move the honest clients apart.
/// </summary>
public sealed partial class HeroScript : SceneBehaviour
{
    public const string ObjectName = "OnLinePlayer";

    /// <summary>The template every member instantiates over the network when it has joined a room.</summary>
    public const string TemplateName = MatchTemplates.Hero;

    public Player plr = null!;
    public NetworkPlayerInfo networkPlayerInfo = new();
    public NetworkView View = null!;
    public bool isMine;
    public PlayerScript? playerScript;
    public int iBetValues;

    public SceneObject? m_Container;
    public SkeletonAnimator? m_Skeleton;
    public Sprite? m_BG;
    public SceneObject? m_MeArrow;
    public SceneObject? m_MyBaseBg;
    public Sprite? spr_Avatar;
    public Label? lbl_Name;
    public Sprite? spr_ColorRing;

    /// <summary>The seat colour given by the waiting room: "B", "R", "G" or "Y"; empty before.</summary>
    public string sColor = "";

    public Action<int>? _CallbackRollDaiOn;
    public Action<int>? _CallbackTimeOver;
    public Action<int>? _PlayerCallBackRPC;
    public Action<Player>? _CallPlayerPropertiesChanged;
    public Action<string, int>? _PlayTextChatCallBackRPC;
    public Action<string, int, int>? _PlayEmojiCallBackRPC;
    public Action<string>? _CallbackGotuOn_0, _CallbackGotuOn_1, _CallbackGotuOn_2, _CallbackGotuOn_3;

    private RoomClient? client;

    /// <summary>The member's actor number, which names the member everywhere.</summary>
    public int Actor => plr.ActorNumber;

    public int ActorNumber => Actor;

    public int ViewId => View.ViewId;

    /// <summary>The waiting room's creation of a member's hero: as the service's own callback, on the game's connection.</summary>
    public void Bind(NetworkView view) => OnNetworkInstantiate(OnlineConnection.Client, view);

    /// <summary>Makes the hero of a networked object on this client, once per view.</summary>
    public static HeroScript? Spawn(RoomClient roomClient, NetworkView view)
    {
        if (view.TemplateName != MatchTemplates.Hero || view.Owner == null)
            return null;
        if (PlayerProfile.dicNetworkPlayers.TryGetValue(view.Owner.ActorNumber, out var known) && !known.IsDestroyed)
            return known.GetComponent<HeroScript>();
        var hero = World.Current.Templates.Instantiate(MatchTemplates.Hero, null)!.GetComponent<HeroScript>()!;
        hero.OnNetworkInstantiate(roomClient, view);
        return hero;
    }

    public void OnNetworkInstantiate(RoomClient roomClient, NetworkView view)
    {
        client = roomClient;
        View = view;
        plr = view.Owner!;
        networkPlayerInfo = NetworkGameManager.Instance.GetPlayerProperties(plr);
        KeepKnownLooks();
        if (lbl_Name != null)
            lbl_Name.Text = networkPlayerInfo.name ?? "";
        iBetValues = networkPlayerInfo.bet;
        ShowAvatar();
        isMine = view.IsMine;
        if (isMine)
            Invoke(nameof(ShowMeArrow), 0f);
        PlayerProfile.isUpdateNetworkPlayerList = true;
        Object.Name = ObjectName;
        PlayerProfile.dicNetworkPlayers[plr.ActorNumber] = Object;
        Listen(true);
        StartRoutine(InitAvatar());
    }

    protected override void OnDestroyed() => Listen(false);

    private void Listen(bool on)
    {
        if (client == null)
            return;
        if (on)
        {
            View.CallReceived += Receive;
            client.MemberLeft += OnPlayerLeftRoom;
            client.PlayerPropertiesChanged += OnPlayerPropertiesChanged;
            client.Disconnected += OnDisconnected;
            return;
        }
        View.CallReceived -= Receive;
        client.MemberLeft -= OnPlayerLeftRoom;
        client.PlayerPropertiesChanged -= OnPlayerPropertiesChanged;
        client.Disconnected -= OnDisconnected;
    }

    /// <summary>A peer's pack, skin or avatar we do not know is shown as the default one rather than as nothing.</summary>
    private void KeepKnownLooks()
    {
        var pack = PW_PackManager.GetPackById(networkPlayerInfo.packId);
        if (pack == null)
        {
            networkPlayerInfo.packId = PackItem.DefaultPackId;
            pack = PW_PackManager.GetPackById(PackItem.DefaultPackId);
        }
        if (pack != null && !pack.Skins.Contains(networkPlayerInfo.skinId.ToString()))
            networkPlayerInfo.skinId = int.TryParse(pack.Skins[0], out var first) ? first : 1;
        if (!AvatarManager.AllAvatars.Any(a => a.Image == networkPlayerInfo.avatar))
            networkPlayerInfo.avatar = AvatarManager.AllAvatars.FirstOrDefault()?.Image;
    }

    private void ShowAvatar()
    {
        if (spr_Avatar != null)
            spr_Avatar.SpriteName = networkPlayerInfo.avatar;
    }

    private IEnumerator InitAvatar()
    {
        var pack = PW_PackManager.GetPackById(networkPlayerInfo.packId);
        yield return PW_PackManager.GetSkeletonDataFromResourceOrAssetBundle(pack?.SkeletonData, data =>
        {
            if (m_Skeleton == null)
                return;
            m_Skeleton.Data = (SkeletonData)data;
            SetSkinAndAnim(m_Skeleton, networkPlayerInfo.skinId.ToString(), "idle_white");
        });
    }

    public static void SetSkinAndAnim(SkeletonAnimator mySkeleton, string mySkin, string myAni)
    {
        if (mySkeleton.Data == null)
            return;
        mySkeleton.Rebuild();
        mySkeleton.SetSkin(mySkin);
        mySkeleton.TimeScale = 1;
        mySkeleton.Play(myAni, true);
        mySkeleton.SetSlotsToSetupPose();
        mySkeleton.ApplyNow();
    }

    public void SetAvatatColor(string color)
    {
        var (anim, tab) = color switch
        {
            "R" => ("idle_red", "red_tab"),
            "B" => ("idle_blue", "blue_tab"),
            "G" => ("idle_green", "green_tab"),
            "Y" => ("idle_yellow", "yellow_tab"),
            _ => (null, null),
        };
        if (anim == null)
            return;
        sColor = color;
        ShowColourRing(color);
        if (m_Skeleton != null)
            SetSkinAndAnim(m_Skeleton, networkPlayerInfo.skinId.ToString(), anim);
        if (m_BG != null)
            m_BG.SpriteName = tab;
    }

    private void ShowColourRing(string color)
    {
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

    public void ShowMeArrow()
    {
        CancelInvoke(nameof(ShowMeArrow));
        m_MeArrow?.SetActive(true);
        m_MyBaseBg?.SetActive(true);
    }

    /// <summary>Seats with this hero hang it under their avatar slot.</summary>
    public void MoveUnder(SceneObject slot)
    {
        Object.SetParent(slot, keepWorld: false);
        Object.LocalPosition = Vector3.Zero;
        Object.LocalScale = Vector3.One;
    }
}

using System.Collections;
using System.Globalization;
using Engine;
using Engine.Skeletons;
using Engine.Widgets;

namespace Pawnara;

/// <summary>
/// What the online and friends popups share: the fee steps with their arrows, the previews of
/// the player's hero in the four colours, the way to the heroes screen and back, Close, and the
/// checks before the match scene loads (coins, then the network).
/// </summary>
public abstract class OnlineSetupPopup : SceneBehaviour
{
    public int iBetIndex;
    public int iBetValues;
    public Label lbl_EntryValue = null!;
    public Label lbl_WinPrice = null!;
    public Button m_DecButton = null!;
    public Button m_IncButton = null!;
    public Button m_CloseButton = null!;
    public Button? m_SkinsButton;
    public Button m_RedButton = null!;
    public Button m_GreenButton = null!;
    public Button m_BlueButton = null!;
    public Button m_YellowButton = null!;
    public SceneObject m_LoadingScreen = null!;
    public PW_InsufficientCoinGem? insufficientCoinGem;
    public PW_HerosScreenScript? herosScreenScript;
    public SkeletonAnimator? m_Skeleton_Char_Blue;
    public SkeletonAnimator? m_Skeleton_Char_Red;
    public SkeletonAnimator? m_Skeleton_Char_Green;
    public SkeletonAnimator? m_Skeleton_Char_Yellow;

    /// <summary>The fees the arrows step through, lowest first.</summary>
    public abstract IReadOnlyList<int> listBets { get; }

    /// <summary>Fills the fee and prize labels for <see cref="iBetValues"/>.</summary>
    protected abstract void ShowFee();

    protected abstract void ChooseColour(int colour, SceneObject? go);

    protected override void OnStart()
    {
        m_DecButton.Clicked += DecButtonOnTap;
        m_IncButton.Clicked += IncButtonOnTap;
        m_CloseButton.Clicked += CloseButtonOnTap;
        m_BlueButton.Clicked += go => ChooseColour(0, go);
        m_RedButton.Clicked += go => ChooseColour(1, go);
        m_GreenButton.Clicked += go => ChooseColour(2, go);
        m_YellowButton.Clicked += go => ChooseColour(3, go);
        if (m_SkinsButton != null)
            m_SkinsButton.Clicked += SkinsButtonOnTap;
        ChooseColour(0, Object);
        UpdateSkeletonAnim();
    }

    /// <summary>Every opening starts at the first fee, for four players until the popup says otherwise.</summary>
    protected void ResetFee()
    {
        PlayerProfile.iPlayerNeedToJoinOnline = 4;
        iBetIndex = 0;
        iBetValues = listBets[0];
        if (herosScreenScript != null)
            herosScreenScript.CallBack = PackUpdateCallBack;
    }

    protected override void OnDisabled()
    {
        if (herosScreenScript != null && herosScreenScript.CallBack == PackUpdateCallBack)
            herosScreenScript.CallBack = null;
    }

    public void DecButtonOnTap(SceneObject? go)
    {
        PW_GameManager.PlayButtonTap();
        if (iBetIndex <= 0)
        {
            Log.Error("iBetIndex : " + iBetIndex);
            return;
        }
        iBetIndex--;
        iBetValues = listBets[iBetIndex];
        ShowFee();
        UpdateIncDecButton();
    }

    public void IncButtonOnTap(SceneObject? go)
    {
        PW_GameManager.PlayButtonTap();
        if (iBetIndex >= listBets.Count - 1)
        {
            Log.Error("iBetIndex : " + iBetIndex);
            return;
        }
        if (PlayerProfile.Coins < listBets[iBetIndex + 1])
            ShowShortOfCoins("You do not have enough Coins?");
        else
        {
            iBetIndex++;
            iBetValues = listBets[iBetIndex];
            ShowFee();
        }
        UpdateIncDecButton();
    }

    public void UpdateIncDecButton()
    {
        m_DecButton.Object.SetActive(iBetIndex > 0);
        m_IncButton.Object.SetActive(iBetIndex < listBets.Count - 1);
    }

    public void SkinsButtonOnTap(SceneObject? go)
    {
        PW_GameManager.PlayButtonTap();
        herosScreenScript?.Object.SetActive(true);
    }

    /// <summary>The heroes screen went back: the previews put on the pack chosen there.</summary>
    public void PackUpdateCallBack(bool isChanged) => UpdateSkeletonAnim();

    public void CloseButtonOnTap(SceneObject? go)
    {
        if (go != null)
            PW_GameManager.PlayButtonTap();
        Object.SetActive(false);
    }

    /// <summary>
    /// The checks every way into an online match makes, in order: coins for the fee, then the
    /// network. When both pass, the road writes the match parameters and the match scene loads.
    /// </summary>
    protected void StartMatch(Button play, Action road)
    {
        PW_GameManager.PlayButtonTap();
        if (PlayerProfile.Coins < iBetValues)
        {
            ShowShortOfCoins("Not enough coins to play in this room!");
            return;
        }
        LoadMatch(this, play, m_LoadingScreen, road);
    }

    /// <summary>The network check and the load, shared with the code popup.</summary>
    public static void LoadMatch(SceneBehaviour owner, Button play, SceneObject loading, Action road)
    {
        if (!OnlineReachability.IsReachable())
        {
            OnlineReachability.ShowNoInternet();
            return;
        }
        loading.SetActive(true);
        road();
        play.Interactable = false;
        owner.StartRoutine(PW_Util.LoadScene(0f, MatchScene.Name));
    }

    public void UpdateSkeletonAnim() => StartRoutine(DressPreviews());

    private void ShowShortOfCoins(string message)
    {
        if (insufficientCoinGem == null)
            return;
        insufficientCoinGem.Object.SetActive(true);
        insufficientCoinGem.ShowAlert("Alert", message, "OKAY", "GET COINS", true, false);
    }

    /// <summary>The previews wear the pack's first four skins, one per colour.</summary>
    private IEnumerator DressPreviews()
    {
        var data = (SkeletonData?)null;
        yield return SetupPreviews.LoadCurrentPack(d => data = d);
        var skins = PW_PackManager.GetPackById(PlayerProfile.CurrentPackId)?.Skins ?? [];
        Dress(m_Skeleton_Char_Blue, data, skins, 0, "idle_blue");
        Dress(m_Skeleton_Char_Red, data, skins, 1, "idle_red");
        Dress(m_Skeleton_Char_Green, data, skins, 2, "idle_green");
        Dress(m_Skeleton_Char_Yellow, data, skins, 3, "idle_yellow");
    }

    private static void Dress(SkeletonAnimator? hero, SkeletonData? data, IReadOnlyList<string> skins, int index, string animation)
    {
        var skin = index < skins.Count ? skins[index] : (index + 1).ToString(CultureInfo.InvariantCulture);
        HeroSkeletons.SetSkinAndAnim(hero, data, skin, animation);
    }
}

/*
 * Runs the vs-computer popup: taps write the colour, as a board rotation, and the number of bots
 * to PlayerProfile, and Play starts the match from what is stored there. Each opening begins again
 * at blue with one bot, while the rule variant is left to its own chooser. ChooseColour and
 * ChooseBots each pass the other's stored value along, so the seating is always made from both.
 * The preview heroes are dressed by a routine that first waits for the current pack's skeleton.
 */
namespace Pawnara;

/// <summary>
/// The vs-computer popup: the player's colour, one or three bots, and the rule variant. The
/// player always sits at the blue seat; the colour becomes a turn of the board.
/// </summary>
public sealed class SelectYourColorScreenScript : SceneBehaviour
{
    public SceneObject m_LoadingScreen = null!;
    /// <summary>
    /// May be null: the skins button then only plays its tap, and no callback is registered.
    /// </summary>
    public PW_SkinScreenScript? skinScreenScript;
    public SkeletonAnimator? m_Skeleton_Char_Blue;
    public SkeletonAnimator? m_Skeleton_Char_Red;
    public SkeletonAnimator? m_Skeleton_Char_Green;
    public SkeletonAnimator? m_Skeleton_Char_Yellow;
    public Button? m_SkinsButton;
    public Label lbl_2Player = null!;
    public Label lbl_4Player = null!;
    public Button m_Bot1Button = null!;
    public Button m_Bot3Button = null!;
    public SceneObject m_Bot1Selected = null!;
    public SceneObject m_Bot3Selected = null!;
    public Button m_RedButton = null!;
    public Button m_GreenButton = null!;
    public Button m_BlueButton = null!;
    public Button m_YellowButton = null!;
    public SceneObject m_RedSelected = null!;
    public SceneObject m_GreenSelected = null!;
    public SceneObject m_BlueSelected = null!;
    public SceneObject m_YellowSelected = null!;
    public Button m_PlayButton = null!;
    public Button m_CloseButton = null!;

    /// <summary>
    /// The null arguments keep these default choices silent. Colour comes first, then bots, whose
    /// method applies the colour highlight once more from the stored rotation.
    /// </summary>
    protected override void OnEnabled()
    {
        ScreenReport.Opened(ScreenReport.Popup, GameConfig.ScreenName_vs_computer_prep);
        // Set again at each opening, so that the skin popup reports to this popup even if another
        // screen has put its own callback there.
        if (skinScreenScript != null)
            skinScreenScript.CallBack = SkinUpdateCallBack;
        BlueButtonOnTap(null);
        Bot1ButtonOnTap(null);
        UpdateSkeletonAnim();
    }

    /// <summary>
    /// The handlers are added here and not in OnEnabled, which runs at each reopening and would
    /// stack another copy, making one tap act several times.
    /// </summary>
    protected override void OnStart()
    {
        m_BlueButton.Clicked += BlueButtonOnTap;
        m_RedButton.Clicked += RedButtonOnTap;
        m_GreenButton.Clicked += GreenButtonOnTap;
        m_YellowButton.Clicked += YellowButtonOnTap;
        m_Bot1Button.Clicked += Bot1ButtonOnTap;
        m_Bot3Button.Clicked += Bot3ButtonOnTap;
        m_PlayButton.Clicked += PlayButtonOnTap;
        m_CloseButton.Clicked += CloseButtonOnTap;
        if (m_SkinsButton != null)
            m_SkinsButton.Clicked += SkinsButtonOnTap;
        BlueButtonOnTap(Object);
        UpdateSkeletonAnim();
    }

    /// <summary>
    /// The rotation numbers 0 to 3 stand for blue, red, green and yellow, and ChooseColour lights
    /// its frames by the same numbers.
    /// </summary>
    public void BlueButtonOnTap(SceneObject? go) => ChooseColour(0, go);
    public void RedButtonOnTap(SceneObject? go) => ChooseColour(1, go);
    public void GreenButtonOnTap(SceneObject? go) => ChooseColour(2, go);
    public void YellowButtonOnTap(SceneObject? go) => ChooseColour(3, go);

    public void Bot1ButtonOnTap(SceneObject? go) => ChooseBots(1, go);
    public void Bot3ButtonOnTap(SceneObject? go) => ChooseBots(3, go);

    public void SkinsButtonOnTap(SceneObject? go)
    {
        PlayTap(go);
        skinScreenScript?.Object.SetActive(true);
    }

    /// <summary>The skin popup chose a skin: the previews put it on.</summary>
    public void SkinUpdateCallBack(bool isChanged)
    {
        Log.Error("SkinUpdateCallBack");
        UpdateSkeletonAnim();
    }

    /// <summary>
    /// Only hides the popup; the next opening goes through OnEnabled and so returns to blue and one
    /// bot.
    /// </summary>
    public void CloseButtonOnTap(SceneObject? go)
    {
        PlayTap(go);
        Object.SetActive(false);
    }

    /// <summary>The bots take the skins the player does not wear, in a shuffled order.</summary>
    public void PlayButtonOnTap(SceneObject? go)
    {
        m_LoadingScreen.SetActive(true);
        PlayTap(go);
        // ToList makes a separate list, so shuffling cannot disturb the profile's own order. With
        // skins 1, 2, 3 and 4 and the player in 2, the bots draw from 1, 3 and 4.
        var others = PlayerProfile.listOfSkinIDs.Where(static id => id != PlayerProfile.CurrentSkinId).ToList();
        PlayerProfile.StartVsComputer(PlayerProfile.iGameMode, PlayerProfile.iRotationIndex, PlayerProfile.iAiCounrt, Util.Shuffle(others));
        Scenes.Load(MatchScene.Name);
    }

    public void UpdateSkeletonAnim() => StartRoutine(DressPreviews());

    /// <summary>Every preview hero plays its colour's idle in the player's own skin.</summary>
    private IEnumerator DressPreviews()
    {
        // The callback fills this local before the wait ends. It stays null when the pack has no
        // skeleton, and the four calls below then pass that null on.
        var data = (SkeletonData?)null;
        yield return SetupPreviews.LoadCurrentPack(d => data = d);
        // The skin's name is its id in plain digits, 3 becoming "3", and the invariant culture
        // keeps that the same on every device.
        var skin = PlayerProfile.CurrentSkinId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetSkinAndAnim(m_Skeleton_Char_Blue, data, skin, "idle_blue");
        SetSkinAndAnim(m_Skeleton_Char_Red, data, skin, "idle_red");
        SetSkinAndAnim(m_Skeleton_Char_Green, data, skin, "idle_green");
        SetSkinAndAnim(m_Skeleton_Char_Yellow, data, skin, "idle_yellow");
    }

    public static void SetSkinAndAnim(SkeletonAnimator? skeleton, SkeletonData? data, string skin, string animation) =>
        HeroSkeletons.SetSkinAndAnim(skeleton, data, skin, animation);

    /// <summary>
    /// Seats the player with the new rotation and the stored number of bots, then lights one frame:
    /// rotation 2 turns green on and the other three off.
    /// </summary>
    private void ChooseColour(int rotation, SceneObject? go)
    {
        PlayTap(go);
        PlayerProfile.SeatVsComputer(rotation, PlayerProfile.iAiCounrt);
        m_BlueSelected.SetActive(rotation == 0);
        m_RedSelected.SetActive(rotation == 1);
        m_GreenSelected.SetActive(rotation == 2);
        m_YellowSelected.SetActive(rotation == 3);
    }

    /// <summary>
    /// The captions count people at the board, the argument counts bots: 1 bot marks lbl_2Player as
    /// chosen and 3 bots mark lbl_4Player. The other caption gets the plain look in the same step,
    /// so the two never both look chosen.
    /// </summary>
    private void ChooseBots(int bots, SceneObject? go)
    {
        PlayTap(go);
        PlayerProfile.SeatVsComputer(PlayerProfile.iRotationIndex, bots);
        m_Bot1Selected.SetActive(bots == 1);
        m_Bot3Selected.SetActive(bots == 3);
        Theme.ChosenOption.ApplyTo(bots == 1 ? lbl_2Player : lbl_4Player);
        Theme.OtherOption.ApplyTo(bots == 1 ? lbl_4Player : lbl_2Player);
        // Passes null because the tap has already sounded above; the colour frames are redrawn
        // from the rotation now in the profile.
        ChooseColour(PlayerProfile.iRotationIndex, null);
    }

    private static void PlayTap(SceneObject? go)
    {
        if (go != null)
            PW_GameManager.PlayButtonTap();
    }
}

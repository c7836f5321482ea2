/*
 * Wires the popup's controls to PlayerProfile and the match scene, starting from a two-player
 * choice. ChooseCount sets iMin and iMax, and CheckBoxTap reads them to decide whether a tap is
 * ignored or swaps seats, so a count must be chosen before seats are tapped. The play button
 * stores the names, passes on the ticked seats and loads the match. Separately, enabling the popup
 * or a callback from the skin popup starts a routine that loads the current hero pack and dresses
 * the four preview characters.
 */
namespace Pawnara;

/// <summary>
/// The pass-and-play popup: two, three or four seats on one device, and each seat's player name.
/// Exactly as many seats as players stay ticked: ticking one more unticks another.
/// </summary>
public sealed class GameModeScript : SceneBehaviour
{
    public SceneObject m_LoadingScreen = null!;
    public PW_SkinScreenScript? skinScreenScript;
    public SkeletonAnimator? m_Skeleton_Char_Blue;
    public SkeletonAnimator? m_Skeleton_Char_Red;
    public SkeletonAnimator? m_Skeleton_Char_Green;
    public SkeletonAnimator? m_Skeleton_Char_Yellow;
    public Button? m_SkinsButton;
    public Label lbl_2Player = null!;
    public Label lbl_3Player = null!;
    public Label lbl_4Player = null!;
    public Button PlayerBgButton1 = null!;
    public Button PlayerBgButton2 = null!;
    public Button m_P2_Button = null!;
    public Button m_P3_Button = null!;
    public Button m_P4_Button = null!;
    public SceneObject m_P2_SelectedBg = null!;
    public SceneObject m_P3_SelectedBg = null!;
    public SceneObject m_P4_SelectedBg = null!;
    public Button m_PlayButton = null!;
    public Button m_BackButton = null!;
    /// <summary>
    /// Label of the seat whose name is being edited. NameEditCallBack climbs from it to the owning
    /// seat, so it has to be set before that call; while it is null a submitted name goes nowhere.
    /// </summary>
    public Label? lbl_EditPlayernameGbject;
    public Button m_RedEditButton = null!;
    public Button m_YellowEditButton = null!;
    public Button m_GreenEditButton = null!;
    public Button m_BlueEditButton = null!;

    /// <summary>The four seats in the order red, yellow, green, blue; each object is named after its seat.</summary>
    public UserSelectScript[] arrUserSelect = [];
    /// <summary>
    /// ChooseCount gives both bounds the same number. CheckBoxTap checks this one when a seat is
    /// unticked and iMax when one is ticked, which is why each tap becomes a swap.
    /// </summary>
    public int iMin;
    public int iMax;

    protected override void OnEnabled()
    {
        ScreenReport.Opened(ScreenReport.Popup, GameConfig.ScreenName_pass_n_play_prep);
        UpdateSkeletonAnim();
    }

    protected override void OnStart()
    {
        m_P2_Button.Clicked += EasyButtonOnTap;
        m_P3_Button.Clicked += MediumButtonOnTap;
        m_P4_Button.Clicked += HardButtonOnTap;
        m_PlayButton.Clicked += PlayButtonOnTap;
        m_BackButton.Clicked += BackButtonOnTap;
        PlayerBgButton1.Clicked += PlayerBgButton1OnTap;
        PlayerBgButton2.Clicked += PlayerBgButton2OnTap;
        m_RedEditButton.Clicked += RedEditButtonOnTap;
        m_YellowEditButton.Clicked += YellowEditButtonOnTap;
        m_GreenEditButton.Clicked += GreenEditButtonOnTap;
        m_BlueEditButton.Clicked += BlueEditButtonOnTap;
        foreach (var seat in arrUserSelect)
        {
            seat.CheckBox.Clicked += CheckBoxTap;
            // Declared inside the loop, so each handler below keeps its own seat's label.
            var label = seat.lbl_Name;
            seat.EditNameInput.Submitted += text =>
            {
                // Points the edit at this input's own seat, so the name lands there even if the
                // field was entered without its edit button or another seat was being edited
                // before.
                lbl_EditPlayernameGbject = label;
                NameEditCallBack(text);
            };
        }
        UntickAll();
        // Null stands for a call from code, which selects two players without the button tap
        // feedback.
        EasyButtonOnTap(null);
        foreach (var seat in arrUserSelect)
            seat.SetName(StoredName(seat.Object.Name));
        if (skinScreenScript != null)
            skinScreenScript.CallBack = SkinUpdateCallBack;
    }

    public void EasyButtonOnTap(SceneObject? go) => ChooseCount(2, go);
    public void MediumButtonOnTap(SceneObject? go) => ChooseCount(3, go);
    public void HardButtonOnTap(SceneObject? go) => ChooseCount(4, go);

    public void DefaultSelection() => EasyButtonOnTap(null);

    public void PlayerBgButton1OnTap(SceneObject? go) => ChoosePair(0, go);
    public void PlayerBgButton2OnTap(SceneObject? go) => ChoosePair(2, go);

    public void RedEditButtonOnTap(SceneObject? go) => EditName(0, go);
    public void YellowEditButtonOnTap(SceneObject? go) => EditName(1, go);
    public void GreenEditButtonOnTap(SceneObject? go) => EditName(2, go);
    public void BlueEditButtonOnTap(SceneObject? go) => EditName(3, go);

    /// <summary>Puts a new name on the seat being edited; an empty name changes nothing.</summary>
    public void NameEditCallBack(string newName)
    {
        if (lbl_EditPlayernameGbject?.Object.GetComponentInParent<UserSelectScript>() is { } seat)
            seat.SetName(newName);
    }

    /// <summary>A tap on a seat's box: the seat swaps in or out while the number of ticked seats stays put.</summary>
    public void CheckBoxTap(SceneObject box)
    {
        // With four players all seats are ticked and there is none to swap with, so the tap is
        // dropped. The boxes themselves stay interactable in that mode.
        if (iMax == 4)
            return;
        var seat = box.GetComponentInParent<UserSelectScript>();
        if (seat == null)
            return;
        var ticked = arrUserSelect.Count(static s => s.bStats);
        if (seat.bStats)
        {
            // The replacement is ticked before the tapped seat is unticked; in the other order the
            // search could find the tapped seat itself. With three players and red, yellow and
            // green ticked, a tap on red ticks blue and then unticks red.
            if (ticked <= iMin)
                arrUserSelect.FirstOrDefault(static s => !s.bStats)?.SetCheckBox(true);
            seat.SetCheckBox(false);
            return;
        }
        // The first ticked seat in array order gives way, again before the tapped one changes so
        // that it cannot be picked. With red, yellow and green ticked, a tap on blue unticks red.
        if (ticked >= iMax)
            arrUserSelect.FirstOrDefault(static s => s.bStats)?.SetCheckBox(false);
        seat.SetCheckBox(true);
    }

    /// <summary>Every seat keeps its name for next time, ticked or not; the ticked ones play.</summary>
    public void PlayButtonOnTap(SceneObject? go)
    {
        m_LoadingScreen.SetActive(true);
        PlayTap(go);
        var playing = new List<(string Seat, string Name)>();
        foreach (var seat in arrUserSelect)
        {
            var name = seat.PlayerName;
            // The playing list follows array order, red, yellow, green, blue, which differs from
            // the turn order in MatchBoard.SeatNames. Each entry carries its seat's name, so a
            // seat is identified by that and not by its position.
            if (seat.bStats)
                playing.Add((seat.Object.Name, name));
            StoreName(seat.Object.Name, name);
            PlayerProfile.SetTextureId(name, seat.avatarIndex);
        }
        PlayerProfile.StartPassAndPlay(PlayerProfile.iGameMode, playing);
        Scenes.Load(MatchScene.Name);
    }

    public void SkinsButtonOnTap(SceneObject? go)
    {
        PlayTap(go);
        skinScreenScript?.Object.SetActive(true);
    }

    /// <summary>The skin popup chose a skin: the previews are dressed again.</summary>
    public void SkinUpdateCallBack(bool isChanged) => UpdateSkeletonAnim();

    public void BackButtonOnTap(SceneObject? go)
    {
        PlayTap(go);
        Object.SetActive(false);
    }

    public void UpdateSkeletonAnim() => StartRoutine(DressPreviews());

    /// <summary>Each seat keeps its own skin of the hero pack; the previews show them.</summary>
    private IEnumerator DressPreviews()
    {
        var data = (SkeletonData?)null;
        // The routine waits here for the load, whose callback fills the local. If it is still null
        // afterwards, both the stored skin numbers and the previews stay as they were.
        yield return SetupPreviews.LoadCurrentPack(d => data = d);
        if (data == null)
            yield break;
        // These numbers must agree with the skin names passed below: red 1, green 2, blue 3,
        // yellow 4.
        PlayerProfile.RedPlayerNameiSkinID = 1;
        PlayerProfile.GreenPlayerNameiSkinID = 2;
        PlayerProfile.BluePlayerNameiSkinID = 3;
        PlayerProfile.YellowPlayerNameiSkinID = 4;
        SetSkinAndAnim(m_Skeleton_Char_Blue, data, "3", "idle_blue");
        SetSkinAndAnim(m_Skeleton_Char_Red, data, "1", "idle_red");
        SetSkinAndAnim(m_Skeleton_Char_Green, data, "2", "idle_green");
        SetSkinAndAnim(m_Skeleton_Char_Yellow, data, "4", "idle_yellow");
    }

    public static void SetSkinAndAnim(SkeletonAnimator? skeleton, SkeletonData? data, string skin, string animation) =>
        HeroSkeletons.SetSkinAndAnim(skeleton, data, skin, animation);

    public static void ButtonEnable(SceneObject button) => button.LocalScale = System.Numerics.Vector3.One;

    /// <summary>
    /// Only shrinks the button to 95 percent as a sign that it is not chosen; it can still be
    /// tapped to switch the count.
    /// </summary>
    public static void ButtonDisbale(SceneObject button) => button.LocalScale = new System.Numerics.Vector3(0.95f, 0.95f, 1f);

    private void ChooseCount(int players, SceneObject? go)
    {
        PlayTap(go);
        var pairs = players == 2;
        // With two players the seats are chosen as fixed pairs through the two background buttons,
        // so single boxes are locked and those buttons shown. With three or four it is the
        // reverse.
        foreach (var seat in arrUserSelect)
            seat.CheckBox.Interactable = !pairs;
        PlayerBgButton1.Object.SetActive(pairs);
        PlayerBgButton2.Object.SetActive(pairs);
        UntickAll();
        // Has to come before the pair is chosen below, because CheckBoxTap ignores taps while iMax
        // is still 4 from an earlier choice.
        iMin = iMax = players;
        for (var i = 0; i < players && i < arrUserSelect.Length; i++)
            arrUserSelect[i].SetCheckBox(true);
        if (pairs)
            PlayerBgButton1OnTap(null);
        ShowCountChoice(players);
    }

    private void ShowCountChoice(int players)
    {
        (Button Button, SceneObject Bg, Label Label, int Count)[] options =
        [
            (m_P2_Button, m_P2_SelectedBg, lbl_2Player, 2),
            (m_P3_Button, m_P3_SelectedBg, lbl_3Player, 3),
            (m_P4_Button, m_P4_SelectedBg, lbl_4Player, 4),
        ];
        foreach (var (button, bg, label, count) in options)
        {
            var chosen = count == players;
            if (chosen)
                ButtonEnable(button.Object);
            else
                ButtonDisbale(button.Object);
            bg.SetActive(chosen);
            if (chosen)
                Theme.ChosenOption.ApplyTo(label);
            else
                Theme.OtherOption.ApplyTo(label);
        }
    }

    /// <summary>
    /// Ticks two neighbours in the array: 0 gives red and yellow, 2 gives green and blue. Their
    /// ring starts lie 26 cells apart on a ring of 52, so the two players begin opposite each
    /// other. The array must hold all four seats, as the indices are not checked.
    /// </summary>
    private void ChoosePair(int first, SceneObject? go)
    {
        PlayTap(go);
        // Clearing first leaves room for both taps: they find zero and then one seat ticked, below
        // the limit of two, so neither pushes another seat out.
        UntickAll();
        CheckBoxTap(arrUserSelect[first].CheckBox.Object);
        CheckBoxTap(arrUserSelect[first + 1].CheckBox.Object);
    }

    private void EditName(int index, SceneObject? go)
    {
        PlayTap(go);
        var seat = arrUserSelect[index];
        lbl_EditPlayernameGbject = seat.lbl_Name;
        seat.EditNameInput.Focus(true);
    }

    private void UntickAll()
    {
        foreach (var seat in arrUserSelect)
            seat.SetCheckBox(false);
    }

    /// <summary>
    /// Any name other than the three listed is taken as blue. StoreName uses the same mapping, and
    /// the two must change together or a seat would read back another seat's name.
    /// </summary>
    private static string? StoredName(string seat) => seat switch
    {
        PlayerProfile.RedPlayer => PlayerProfile.RedPlayerName,
        PlayerProfile.YellowPlayer => PlayerProfile.YellowPlayerName,
        PlayerProfile.GreenPlayer => PlayerProfile.GreenPlayerName,
        _ => PlayerProfile.BluePlayerName,
    };

    private static void StoreName(string seat, string name)
    {
        switch (seat)
        {
            case PlayerProfile.RedPlayer: PlayerProfile.RedPlayerName = name; break;
            case PlayerProfile.YellowPlayer: PlayerProfile.YellowPlayerName = name; break;
            case PlayerProfile.GreenPlayer: PlayerProfile.GreenPlayerName = name; break;
            default: PlayerProfile.BluePlayerName = name; break;
        }
    }

    private static void PlayTap(SceneObject? go)
    {
        // A null object marks a call made by code, such as the default selection, so the tap
        // feedback is given only for a real press and not repeated when ChooseCount calls on to
        // ChoosePair.
        if (go != null)
            PW_GameManager.PlayButtonTap();
    }
}

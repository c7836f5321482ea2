using Engine;

namespace Pawnara;

public sealed partial class PlayerScript
{
    public SceneObject m_Dice = null!;
    public SceneObject Skeleton_Dice = null!;
    public SceneObject m_Button = null!;
    public SceneObject m_Arrow = null!;
    public SceneObject m_HighLighter = null!;
    public SceneObject m_Crown = null!;

    public string DiceFace { get; private set; } = "Dice_1";
    public bool DiceTouchEnabled { get; private set; }
    public string LabelText { get; private set; } = "";
    public string CrownText { get; private set; } = "";

    private bool PointerShown => m_Arrow.ActiveSelf;

    private void SetUpViewOnCreate()
    {
        m_Dice.SetActive(false);
        Skeleton_Dice.SetActive(false);
        m_Crown.SetActive(false);
    }

    private void HookInput() { }

    private void ShowName(string text) => LabelText = text;

    private void HideName() { }

    private void HideDiceAndCrown()
    {
        m_Dice.SetActive(false);
        m_Crown.SetActive(false);
    }

    private void TintHighlighter(string word) { }

    private void SetColourSprites(string word) { }

    private void ShowOfflineAvatar() { }

    private void FlipTopSeatForBot() { }

    private void HideGlowsAndWaitingMarks() { }

    private void ShowTurnGlow() { }

    private void SlideActiveUser(bool bot) { }

    private void ShowPointer(bool on) => m_Arrow.SetActive(on);

    private void ShowDiceForRoll(int lastChaalNumber, bool human)
    {
        if (lastChaalNumber != 0)
            DiceFace = "Dice_" + lastChaalNumber;
        m_Dice.SetActive(true);
        ShowHighlighter(true);
        if (human)
            EnableDiceTouch(true);
    }

    private void StartTurnPulse() { }

    private void StopTurnPulse() { }

    private void EnableDiceTouch(bool on) => DiceTouchEnabled = on;

    private void ShowHighlighter(bool on) => m_HighLighter.SetActive(on);

    private void PlayDiceRollAnimation() => Skeleton_Dice.SetActive(true);

    private void EndDiceRollAnimation() => Skeleton_Dice.SetActive(false);

    private void ShowDiceFace(int value) => DiceFace = "Dice_" + value;

    private void HideDice() => m_Dice.SetActive(false);

    private void ShowCrownMark(string place, bool upright)
    {
        m_Crown.SetActive(true);
        CrownText = place;
    }
}

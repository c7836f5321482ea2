namespace Pawnara;

/// <summary>A message with one button; the caller fills it with <see cref="ShowAlert"/> and shows it.</summary>
public sealed class PW_AlertPopup : SceneBehaviour
{
    public Label lbl_Title = null!;
    public Label lbl_Msg = null!;
    public Label lbl_ButtonText = null!;
    public Button m_OkayButton = null!;

    protected override void OnCreated() => m_OkayButton.Clicked += OkayButtonOnTap;

    public void ShowAlert(string sTitle, string sMsg, string sButtonText)
    {
        lbl_Title.Text = sTitle;
        lbl_Msg.Text = sMsg;
        lbl_ButtonText.Text = sButtonText;
    }

    public void OkayButtonOnTap(SceneObject go)
    {
        PW_GameManager.PlayButtonTap();
        Object.SetActive(false);
    }
}

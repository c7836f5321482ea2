/*
 * Lets the player swap avatar from a grid of pictures. Start fills the grid if it is empty,
 * marking the picture the profile holds. A tap first reaches the cell, which stores the new
 * number, and then OnTapCallBack, which moves the mark and closes the screen.
 */
namespace Pawnara;

/// <summary>
/// The avatar chooser of the profile popup. Its pictures are made once per scene; a tap chooses
/// and closes, and the opener hears of it through <see cref="_CallBAck"/>.
/// </summary>
public sealed class AvatarScreenScript : SceneBehaviour
{
    public SceneObject? ObjectsBaundry;
    public ScrollView? m_ScrollView_l3;
    public Grid? m_Grid;
    public Button? m_CloseButton;
    public string prfb_AvatarItem = MenuTemplates.AvatarItem;
    public readonly List<SceneObject> listAvatars = new();
    public Action<bool>? _CallBAck;

    protected override void OnStart()
    {
        if (m_CloseButton != null)
            m_CloseButton.Clicked += CloseButtonOnTap;
        if (listAvatars.Count == 0)
            DisplayAvatars();
    }

    public void DisplayAvatars()
    {
        if (m_Grid == null)
            return;
        var current = PlayerProfile.AvatarName;
        foreach (var avatar in AvatarManager.AllVisibleAvatars)
        {
            var item = World.Templates.Instantiate(prfb_AvatarItem, m_Grid.Object);
            // A template without the item script adds nothing to the list, so the cells listed
            // here carry one.
            if (item?.GetComponent<AvatarItemScript>() is not { } script)
                continue;
            item.LocalScale = Vector3.One;
            item.LocalPosition = Vector3.Zero;
            script.UpdateUI(0, avatar.Image, avatar.Name, OnTapCallBack);
            script.SetSelected(avatar.Image == current);
            m_Grid.Reposition();
            listAvatars.Add(item);
        }
    }

    public void OnTapCallBack(SceneObject go)
    {
        foreach (var item in listAvatars)
            item.GetComponent<AvatarItemScript>()?.SetSelected(false);
        go.GetComponent<AvatarItemScript>()?.SetSelected(true);
        // The choice leaves by the same path as the close button, so the opener is told true in
        // both cases and should reread the avatar from the profile.
        CloseButtonOnTap(go);
    }

    public void CloseButtonOnTap(SceneObject? go)
    {
        PW_GameManager.PlayButtonTap();
        _CallBAck?.Invoke(true);
        Object.SetActive(false);
    }
}

namespace Pawnara;

/// <summary>One picture of the avatar chooser; a tap makes it the player's avatar.</summary>
public sealed class AvatarItemScript : SceneBehaviour
{
    public Button? m_BG;
    public Sprite? m_AvatarIcon;
    public SceneObject? SelecteBg;
    public TouchArea? boxCollider;
    public string? ImageName;
    public Action<SceneObject>? _Callback;

    protected override void OnCreated()
    {
        m_BG = Object.GetOrAddComponent<Button>();
        boxCollider = m_BG.TouchArea;
        m_BG.Clicked += BGOnTap;
    }

    /// <summary>Fills the picture; the first and third arguments are not used.</summary>
    public void UpdateUI(int gw, string? imageName, string? name, Action<SceneObject>? callback)
    {
        ImageName = imageName;
        _Callback = callback;
        if (m_AvatarIcon == null)
            return;
        m_AvatarIcon.SpriteName = imageName;
        PW_Util.SetObjectBySizeHeight(140, m_AvatarIcon.Object);
    }

    public void SetSelected(bool selected) => SelecteBg?.SetActive(selected);

    private void BGOnTap(SceneObject go)
    {
        PW_GameManager.PlayButtonTap();
        AvatarNumbers.Choose(ImageName);
        _Callback?.Invoke(Object);
    }
}

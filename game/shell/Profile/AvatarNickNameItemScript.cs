/*
 * Makes an avatar cell tappable: creation wires the button, UpdateUI then supplies picture and
 * callback, and a tap stores the avatar number before calling back.
 */
namespace Pawnara;

/// <summary>One picture of the first-run nickname screen; a tap makes it the player's avatar.</summary>
public sealed class AvatarNickNameItemScript : SceneBehaviour
{
    public Button? m_Bg;
    public SceneObject? SelecteBg;
    public Sprite? m_AvatarIcon;
    public string? ImageName;
    public Action<SceneObject>? _Callback;

    protected override void OnCreated()
    {
        m_Bg = Object.GetOrAddComponent<Button>();
        m_Bg.Clicked += BgOnTap;
    }

    public void UpdateUI(string? imageName, string? name, Action<SceneObject>? callback)
    {
        // Name and callback are kept before the icon check, so a cell with no icon sprite still
        // answers taps.
        ImageName = imageName;
        _Callback = callback;
        if (m_AvatarIcon == null)
            return;
        m_AvatarIcon.SpriteName = imageName;
        PW_Util.SetObjectBySizeHeight(100, m_AvatarIcon.Object);
    }

    public void SetSelected(bool selected) => SelecteBg?.SetActive(selected);

    private void BgOnTap(SceneObject go)
    {
        AvatarNumbers.Choose(ImageName);
        _Callback?.Invoke(Object);
    }
}

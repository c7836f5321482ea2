namespace Pawnara;

/// <summary>
/// One seat of the pass-and-play popup: whether it takes part, and its player's name. The name is
/// typed into the seat's input; the label shows what was typed, or the last good name while the
/// input is left empty, so clearing the field never loses a name.
/// </summary>
public sealed class UserSelectScript : SceneBehaviour
{
    public Button CheckBox = null!;
    public SceneObject m_CheckBoxOn = null!;
    public Label lbl_Name = null!;
    public TextInput EditNameInput = null!;
    public bool bStats;

    /// <summary>Avatar picture of the seat's player.</summary>
    public int avatarIndex = 1;

    /// <summary>The seat's name as shown: what was typed, or the last good name when nothing usable was.</summary>
    public string PlayerName => IsUsableName(EditNameInput.Value) ? EditNameInput.Value : EditNameInput.DefaultText;

    public void SetCheckBox(bool b)
    {
        m_CheckBoxOn.SetActive(b);
        bStats = b;
    }

    /// <summary>Puts a name on the seat; an empty or blank one changes nothing, and the last good name shows again.</summary>
    public void SetName(string? name)
    {
        if (!IsUsableName(name))
        {
            EditNameInput.Value = "";
            return;
        }
        EditNameInput.DefaultText = name!;
        EditNameInput.Value = name!;
    }

    public static bool IsUsableName(string? name) => !string.IsNullOrWhiteSpace(name);
}

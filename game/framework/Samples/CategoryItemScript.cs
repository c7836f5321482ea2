/*
 * Shows one Category in a sample list and lets the player change its count. The owner sets
 * category and then calls UpdateItem, which fills the labels and starts two routines, one
 * animating the loading label and one loading the picture. The buttons, wired in OnStart, write
 * the count through Category into local storage and redraw it. Widgets left null are skipped.
 */
namespace Orrin;

/// <summary>A row of the category sample: name, cost, quantity, a count the player raises and lowers, and the row's picture.</summary>
public sealed class CategoryItemScript : SceneBehaviour
{
    public Button? m_AddButton;
    public Button? m_RemoveButton;
    public Label? lbl_Loading;
    public Sprite? spr_Image;
    public TextureWidget? tex_Image;
    public Label? lbl_Name;
    public Label? lbl_Cost;
    public Label? lbl_Quantity;
    public Label? lbl_Count;
    public Category? category;

    protected override void OnStart()
    {
        if (m_AddButton != null)
            m_AddButton.Clicked += _ => AddButtonOnTap();
        if (m_RemoveButton != null)
            m_RemoveButton.Clicked += _ => RemoveButtonOnTap();
    }

    public void UpdateItem()
    {
        if (category == null)
            return;
        spr_Image?.Object.SetActive(false);
        tex_Image?.Object.SetActive(false);
        lbl_Loading?.Object.SetActive(false);
        // The label must be active before LoadingText starts, since that routine ends as soon as
        // it finds the label inactive.
        lbl_Loading?.Object.SetActive(true);
        tex_Image?.Object.SetActive(true);
        StartRoutine(LoadingText(0f, 0));
        StartRoutine(LoadPicture(category.TextureName ?? ""));
        SetText(lbl_Name, category.Name ?? "");
        SetText(lbl_Cost, category.Cost.ToString(CultureInfo.InvariantCulture));
        SetText(lbl_Quantity, category.Quantity ?? "");
        ShowCount();
    }

    public void AddButtonOnTap()
    {
        if (category == null)
            return;
        category.Count += 1;
        ShowCount();
    }

    public void RemoveButtonOnTap()
    {
        if (category == null)
            return;
        // The count stops at zero. The label is redrawn either way, which also picks up a change
        // made through another row of the same id.
        if (category.Count > 0)
            category.Count -= 1;
        ShowCount();
    }

    /// <summary>The dots after "Loading" for a step of the routine.</summary>
    public static string LoadingDots(int index) => index % 2 == 0 ? ".." : index % 3 == 0 ? "..." : ".";

    private IEnumerator LoadingText(float delay, int index)
    {
        while (true)
        {
            yield return new WaitSeconds(delay);
            if (lbl_Loading == null || !lbl_Loading.Object.ActiveInScene)
                yield break;
            // Steps 0 to 5 show 2, 1, 2, 3, 2 and 1 dots, then the pattern repeats. The first text
            // comes without delay, later ones every half second.
            lbl_Loading.Text = "Loading" + LoadingDots(index);
            delay = 0.5f;
            index++;
        }
    }

    private IEnumerator LoadPicture(string name) =>
        SamplePictures.Load(App.DataPath + "/" + name + ".png", SamplePictures.FirstAddress, tex_Image, lbl_Loading);

    /// <summary>
    /// Callers must have checked that category is set.
    /// </summary>
    private void ShowCount() => SetText(lbl_Count, category!.Count.ToString(CultureInfo.InvariantCulture));

    private static void SetText(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}

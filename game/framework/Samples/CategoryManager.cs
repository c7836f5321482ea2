/*
 * Loads the category records, puts them in ascending Sequence order in PostLoad, and answers
 * static lookups by id, name or type from that list through the shared Instance.
 */
namespace Orrin;

/// <summary>The sample catalogue "Categories", sorted by sequence once loaded; read-only.</summary>
public sealed class CategoryManager : BaseConfig<CategoryManager, Category>
{
    public override string ResourceName => "Categories";
    public override string RootKey => "Categories";
    public override Func<Dictionary<string, object?>, Category> ItemConverter => static record => new Category(record);

    /// <summary>
    /// With nothing loaded, each call returns a new empty list, so lookups run over no items and
    /// anything added to that list is lost.
    /// </summary>
    public static List<Category> AllItems => Instance.Items ?? new List<Category>();

    public override void PostLoad()
    {
        base.PostLoad();
        _Items?.Sort(Util.GetComparisonAscending<Category, int>(static c => c.Sequence));
    }

    public static Category? GetCategoryById(string id) => Util.FirstOrDefault(AllItems, c => string.Equals(c.Id, id, StringComparison.Ordinal));

    /// <summary>
    /// Unlike the ordinal id and type lookups, this match follows the current culture's rules.
    /// </summary>
    public static Category? GetCategoryByName(string categoryName) =>
        Util.FirstOrDefault(AllItems, c => string.Compare(c.Name, categoryName, StringComparison.CurrentCulture) == 0);

    public static List<Category> GetCategoryByType(string type) => Util.FilterList(AllItems, c => string.Equals(c.Type, type, StringComparison.Ordinal));

    public override void Save() => throw new NotImplementedException("The category catalogue is read-only.");

    internal static void Forget() => ForgetInstance();
}

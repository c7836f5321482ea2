/*
 * Gives the record keys as compile-time constants; they must match the catalogue data's spelling
 * exactly, since a mistyped key still compiles.
 */
namespace Orrin;

/// <summary>Record keys of the framework's samples.</summary>
public static class Schema
{
    public static class Categories
    {
        public const string Id = "id";
        public const string Sequence = "sq";
        public const string Name = "nm";
        public const string Description = "ds";
        public const string TextureName = "tn";
        public const string Cost = "cost";
        public const string Quantity = "qt";
        public const string Url = "url";
        public const string Type = "type";
    }
}

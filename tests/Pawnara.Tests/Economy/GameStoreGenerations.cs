using System.Text.Json.Nodes;
using Pawnara;

namespace PawnaraTests.Economy;

/// <summary>
/// The game store as each generation on disk holds it: the file, then the one it replaced. A kill
/// at any moment leaves one of the two to the next start, so what must change together has to
/// agree in both.
/// </summary>
public static class GameStoreGenerations
{
    public static IEnumerable<JsonObject> Under(string dataPath)
    {
        var file = Path.Combine(dataPath, "08b0666c-2dd4-4d47-84d6-4d61af34e9e9", EventParameterMapping.APP_NAME, Orrin.JSONLocalStorage.FILENAME);
        foreach (var path in new[] { file, file + ".bak" })
            if (File.Exists(path))
                yield return JsonNode.Parse(Orrin.Util.ROT47Str(File.ReadAllText(path)))!.AsObject();
    }
}

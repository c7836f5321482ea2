using System.Text.Json;

namespace Pawnara.Bots;

/// <summary>
/// The nicknames, avatars, hero packs with their skins and the level range bots draw their looks
/// from, read from the game's own catalogue documents so a bot looks like any other player.
/// </summary>
public sealed class BotCatalogue
{
    private const int HighestBotLevel = 30;

    private BotCatalogue(IReadOnlyList<string> names, IReadOnlyList<string> avatars, IReadOnlyList<(string Id, int[] Skins)> packs, int levels)
    {
        Names = names;
        Avatars = avatars;
        Packs = packs;
        Levels = levels;
    }

    public IReadOnlyList<string> Names { get; }

    public IReadOnlyList<string> Avatars { get; }

    public IReadOnlyList<(string Id, int[] Skins)> Packs { get; }

    public int Levels { get; }

    /// <summary>The documents next to the running program, where the build copies them.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Resources", "R_Pawnara");

    public static BotCatalogue Load(string? folder = null)
    {
        folder ??= DefaultFolder;
        var names = Strings(Read(folder, "BotNickNames"), "Names");
        var avatars = Visible(Read(folder, "Avatar"), "avataritems").Select(a => a.GetProperty("img").GetString()!).ToList();
        var packs = Visible(Read(folder, "Packs"), "Packs").Select(Pack).Where(p => p.Skins.Length > 0).ToList();
        var levels = Read(folder, "Levels").GetProperty("Levels").GetArrayLength();
        if (names.Count == 0 || avatars.Count == 0 || packs.Count == 0 || levels == 0)
            throw new InvalidDataException($"the bot catalogues in {folder} are empty");
        return new BotCatalogue(names, avatars, packs, levels);
    }

    /// <summary>
    /// A new face: any nickname, avatar, pack and skin; a level from the first few, where most
    /// players are; coins enough for the fee with some left, as a player who may enter has.
    /// </summary>
    public BotProfile Draw(Random random, int fee)
    {
        var (packId, skins) = Packs[random.Next(Packs.Count)];
        var level = 1 + random.Next(Math.Min(Levels, HighestBotLevel));
        var coins = fee + random.Next(50, 5000) + fee * random.Next(0, 8);
        return new BotProfile(Names[random.Next(Names.Count)], Avatars[random.Next(Avatars.Count)], level, packId,
            skins[random.Next(skins.Length)], coins, random.Next(0, 200));
    }

    private static JsonElement Read(string folder, string name)
    {
        using var stream = File.OpenRead(Path.Combine(folder, name + ".json"));
        return JsonDocument.Parse(stream).RootElement.Clone();
    }

    private static List<string> Strings(JsonElement root, string key) =>
        root.GetProperty(key).EnumerateArray().Select(e => e.GetString()).OfType<string>().Where(s => s.Length > 0).ToList();

    private static IEnumerable<JsonElement> Visible(JsonElement root, string key) =>
        root.GetProperty(key).EnumerateArray().Where(e => e.TryGetProperty("isv", out var v) && v.ValueKind == JsonValueKind.True);

    private static (string Id, int[] Skins) Pack(JsonElement pack)
    {
        var skins = (pack.GetProperty("Skins").GetString() ?? "").Split(',')
            .Select(s => int.TryParse(s, out var n) ? n : 0).Where(n => n > 0).ToArray();
        return (pack.GetProperty("ID").GetString()!, skins);
    }
}

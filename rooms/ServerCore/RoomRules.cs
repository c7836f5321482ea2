namespace Rooms.ServerCore;

/// <summary>
/// The room properties a member may not bend: fixed ones keep their value from the room's creation, one-way
/// ones may only step from their first value to their second. The matchmaking rules fix the players wanted,
/// the rule variant and the fee ("C1" to "C3"), and let the bots' opening ("C0") go only from 0 to 1.
/// </summary>
public sealed class RoomRules
{
    public static RoomRules Matchmaking { get; } = new()
    {
        Fixed = new HashSet<string>(StringComparer.Ordinal) { "C1", "C2", "C3" },
        OneWay = new Dictionary<string, (object, object)> { ["C0"] = (0, 1) },
    };

    public static RoomRules None { get; } = new();

    public IReadOnlySet<string> Fixed { get; init; } = new HashSet<string>();

    public IReadOnlyDictionary<string, (object From, object To)> OneWay { get; init; } = new Dictionary<string, (object, object)>();

    /// <summary>Why <paramref name="changes"/> may not be applied to <paramref name="current"/>, or null when they may.</summary>
    public string? Refusal(IReadOnlyDictionary<string, object> current, IReadOnlyDictionary<string, object> changes)
    {
        foreach (var (key, value) in changes)
        {
            var had = current.TryGetValue(key, out var old);
            if (had && Equals(old, value)) continue;
            if (Fixed.Contains(key)) return $"The room property {key} cannot change.";
            if (OneWay.TryGetValue(key, out var step) && !MayStep(had ? old : null, value, step))
                return $"The room property {key} may only go from {step.From} to {step.To}.";
        }
        return null;
    }

    private static bool MayStep(object? old, object value, (object From, object To) step) =>
        old == null ? Equals(value, step.From) || Equals(value, step.To) : Equals(old, step.From) && Equals(value, step.To);
}

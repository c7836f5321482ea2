namespace Pawnara;

/// <summary>
/// Integer draws for the rules, made exactly as the match's own random source makes them, so a
/// seeded source passed in gives the same die and the same bot choices as the scene does.
/// </summary>
internal static class RuleDraws
{
    /// <summary>An integer in [min, max); min itself, with no draw, when the range is empty.</summary>
    public static int Range(Random random, int min, int max) => max <= min ? min : random.Next(min, max);
}

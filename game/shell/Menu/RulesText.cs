/*
 * Holds the wording that RulesPageBuilder lays out: the sections from top to bottom in array
 * order, then the closing line, which has no heading. Block heights are measured from the text, so
 * a longer or added section moves the rest down and lengthens the scroll without other changes.
 * The numbers in the sentences are plain text, so a change to the game's rules or rewards has to
 * be made here as well.
 */
namespace Pawnara;

/// <summary>The text of the rules page: headed sections, then a closing line.</summary>
public static class RulesText
{
    public static readonly (string Heading, string Body)[] Sections =
    [
        ("The aim", "Race your four tokens from your base round the board, up your own home column and into the centre before the others do."),
        ("Rolling the die", "Tap your die when your seat glows. A token leaves its base only on a six. A six gives you another roll, but not more than two sixes in one turn."),
        ("Moving", "Tap the token you want to move; if only one can move, it goes by itself. Tokens move clockwise round the ring, then up the home column of their own colour."),
        ("Capturing", "End a move on a cell held by an opponent and their token goes back to its base, unless the cell is one of the eight safe cells marked with a star. A capture gives you another roll."),
        ("Reaching home", "A token must land in the centre with an exact roll. Bringing a token home gives you another roll."),
        ("Rule variants", "Fast: the first token home wins.\nClassic: all four tokens must come home.\nFast Classic: all four must come home, but they start spread along their path."),
        ("Places", "Players are placed in the order they finish. The game ends when only one player is left on the board."),
    ];

    /// <summary>
    /// Kept apart from the sections because it gets no heading or gold line and is drawn in the
    /// softer ink.
    /// </summary>
    public const string Closing = "Every game against the computer or with friends on this device earns you 25 coins.";
}

namespace Pawnara;

/// <summary>The text of the rules page.</summary>
public static class RulesText
{
    public const string Text =
        "The aim\n" +
        "Race your four tokens from your base round the board, up your own home column and into the centre before the others do.\n\n" +
        "Rolling the die\n" +
        "Tap your die when your seat glows. A token leaves its base only on a six. A six gives you another roll, but not more than two sixes in one turn.\n\n" +
        "Moving\n" +
        "Tap the token you want to move; if only one can move, it goes by itself. Tokens move clockwise round the ring, then up the home column of their own colour.\n\n" +
        "Capturing\n" +
        "End a move on a cell held by an opponent and their token goes back to its base, unless the cell is one of the eight safe cells marked with a star. A capture gives you another roll.\n\n" +
        "Reaching home\n" +
        "A token must land in the centre with an exact roll. Bringing a token home gives you another roll.\n\n" +
        "Rule variants\n" +
        "Fast: the first token home wins.\n" +
        "Classic: all four tokens must come home.\n" +
        "Fast Classic: all four must come home, but they start spread along their path.\n\n" +
        "Places\n" +
        "Players are placed in the order they finish. The game ends when only one player is left on the board.\n\n" +
        "Every game against the computer or with friends on this device earns you 25 coins.";
}

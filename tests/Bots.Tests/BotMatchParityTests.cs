using Pawnara;
using Pawnara.Bots;

namespace Bots.Tests;

/// <summary>
/// A bot keeps its own picture of the match, which waits for turn-end calls; the game's clients
/// keep the match model. Fed the same calls in the same order (dice, choices, time-overs, leavers,
/// published lives), with the turn ends the owners send, both must stand alike after every call,
/// or a bot reads a referee's time-over, or its own turn, differently from the game.
/// </summary>
public class BotMatchParityTests
{
    [Theory]
    [InlineData(0, 2, 1)]
    [InlineData(0, 4, 2)]
    [InlineData(1, 4, 3)]
    [InlineData(2, 2, 4)]
    [InlineData(2, 4, 5)]
    [InlineData(1, 3, 6)]
    public void TheBotsPictureAndTheGamesModelAgreeAfterEveryCall(int variant, int players, int seed)
    {
        var colours = players == 2 ? new[] { 0, 2 } : Enumerable.Range(0, players).ToArray();
        var bot = new BotMatch(variant, colours);
        var model = new MatchModel(variant, colours, variant == 2 ? MatchBoard.SpreadSteps : null);
        var random = new Random(seed);

        for (var step = 0; step < 400 && !model.IsOver; step++)
        {
            var what = Play(bot, model, random);
            Assert.True(Agree(bot, model), $"step {step} ({what}): bot {Describe(bot)} / model {Describe(model)}");
        }
    }

    private static string Play(BotMatch bot, MatchModel model, Random random)
    {
        var seat = model.Current;
        var roll = random.Next(20);
        string what;
        if (roll == 0 && model.Seats().Count > 2)
        {
            var leaver = model.Seats()[random.Next(model.Seats().Count)];
            model.Remove(leaver);
            bot.Remove(leaver);
            return $"{leaver} left";
        }
        if (roll == 1)
        {
            var lives = random.Next(3);
            model.LivesSaid(seat, lives);
            bot.LivesSaid(seat, lives);
            return $"{seat} says {lives} lives";
        }
        if (roll < 4)
        {
            Assert.Equal(model.TimeOver(seat), bot.TimeOver(seat, out _) != TimeOverOutcome.Refused);
            what = $"{seat} timed out";
        }
        else if (model.Phase == TurnStage.Choosing)
        {
            var token = model.Movable[random.Next(model.Movable.Count)];
            Assert.Equal(model.Choose(seat, token), bot.Choose(seat, token) != null);
            what = $"{seat} chose {token}";
        }
        else
        {
            var die = random.Next(1, 7);
            Assert.Equal(model.Roll(seat, die), bot.Rolled(seat, die));
            what = $"{seat} rolled {die}";
        }
        if (bot.Phase == TurnPhase.Ending)
            bot.EndTurn(seat);
        return what;
    }

    private static bool Agree(BotMatch bot, MatchModel model) =>
        bot.IsOver == model.IsOver && (model.IsOver || Describe(bot) == Describe(model));

    private static string Describe(BotMatch bot) =>
        $"{bot.Current} {bot.Phase} #{bot.Decisions} " + string.Join(" ", bot.Seats.Select(s => $"{s}:{bot.Lives(s)}:" + string.Join(",", Enumerable.Range(0, 4).Select(i => bot.Board.Token(s, i)))));

    private static string Describe(MatchModel model) =>
        $"{model.Current} {(model.Phase == TurnStage.Choosing ? TurnPhase.Choosing : TurnPhase.Rolling)} #{model.Decisions} "
        + string.Join(" ", model.Seats().Select(s => $"{s}:{model.Lives(s)}:" + string.Join(",", Enumerable.Range(0, 4).Select(i => model.Place(s, i)))));
}

internal static class MatchModelSeats
{
    /// <summary>The seats still at the model's table, in turn order.</summary>
    public static List<int> Seats(this MatchModel model) => Enumerable.Range(0, MatchBoard.Seats).Where(model.IsSeated).ToList();
}

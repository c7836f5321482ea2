/*
 * Compares the constants the bots use online with those of the game, one pair at a time. Words
 * supplies the string pairs to a single theory, and two further facts cover the starting lives and
 * the view id. Changing a value on one side alone makes its comparison fail.
 */
using Pawnara;
using Pawnara.Bots;

namespace PawnaraTests.Online;

/// <summary>The bots speak the game's own words: the same version, lobby, hero, property keys and waiting-room calls.</summary>
public class BotWireTests
{
    /// <summary>
    /// Each row puts the bots' word first and the game's second, matching the parameters of the
    /// theory below. A new string shared by both sides needs its own row to be checked.
    /// </summary>
    public static TheoryData<string, string> Words => new()
    {
        { BotWire.GameVersion, GameConfig.PSVersion },
        { BotWire.AppId, OnLineContainerScript.AppId },
        { BotWire.LobbyName, OnLineContainerScript.LobbyName },
        { BotWire.HeroTemplate, HeroScript.TemplateName },
        { BotWire.HideButtonRPC, OnLineContainerScript.HideButtonCall },
        { BotWire.TimeOverAndStartGameRPC, OnLineContainerScript.StartCall },
        { BotWire.Lives, NetworkGameManager.LIVE },
        { BotWire.Name, NetworkGameManager.NAME },
        { BotWire.Avatar, NetworkGameManager.AVATAR },
        { BotWire.Level, NetworkGameManager.LEVEL },
        { BotWire.PackId, NetworkGameManager.PACK_ID },
        { BotWire.SkinId, NetworkGameManager.SKIN_ID },
        { BotWire.Coins, NetworkGameManager.COINS },
        { BotWire.Gems, NetworkGameManager.GEMS },
        { BotWire.Bet, NetworkGameManager.BET },
        { BotWire.WinPrice, NetworkGameManager.WIN_PRICE },
        { BotWire.IsBot, NetworkGameManager.IS_BOT },
    };

    /// <summary>
    /// The game's word is passed as the expected value, so a failure reports the bots' word as the
    /// one that differs.
    /// </summary>
    [Theory]
    [MemberData(nameof(Words))]
    public void ABotWordIsTheGamesWord(string bots, string game) => Assert.Equal(game, bots);

    [Fact]
    public void TheBotsStartWithTheLivesAPlayerStartsWith() => Assert.Equal(NetworkGameManager.StartLives, BotWire.StartLives);

    [Fact]
    public void TheBotsTalkOnTheWaitingRoomsView() => Assert.Equal(OnLineContainerScript.WaitingRoomViewId, BotWire.WaitingRoomViewId);
}

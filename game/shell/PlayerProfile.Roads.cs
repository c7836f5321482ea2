namespace Pawnara;

/// <summary>
/// The roads into a match. Each road writes every match parameter it sets in one place, so the
/// menu, the setup popups and the tests seat a match the same way. An online road adds its own
/// method here beside these.
/// </summary>
public static partial class PlayerProfile
{
    /// <summary>Seats in play for each colour with three bots: the chosen colour's seat first, then clockwise.</summary>
    private static readonly string[][] FourSeatOrders =
    [
        [BluePlayer, RedPlayer, GreenPlayer, YellowPlayer],
        [RedPlayer, GreenPlayer, YellowPlayer, BluePlayer],
        [GreenPlayer, YellowPlayer, BluePlayer, RedPlayer],
        [YellowPlayer, BluePlayer, RedPlayer, GreenPlayer],
    ];

    /// <summary>
    /// What the main menu clears when it is shown: the rule variant goes back to fast, nothing is
    /// online, against the computer or in a friend room, the bots' skins are all four again and
    /// the last match's results are gone.
    /// </summary>
    public static void ResetForMenu()
    {
        listPlayerData.Clear();
        iGameMode = (int)GAMEMODE.FAST_ONE;
        isOnLineMode = false;
        dicNetworkPlayers.Clear();
        isUpdateNetworkPlayerList = false;
        isDisconnet = false;
        IsAiMode = false;
        IsFriendMode = false;
        IsCreateRoom = false;
        iFeeCharged = 0;
        listOfSkinIDs.Clear();
        listOfSkinIDs.AddRange([1, 2, 3, 4]);
    }

    /// <summary>The menu's vs-computer button: an offline match against the computer, its seats chosen next.</summary>
    public static void ChooseVsComputer()
    {
        isOnLineMode = false;
        IsAiMode = true;
        arrOfPlayerName.Clear();
        arrOfPlayers.Clear();
    }

    /// <summary>The menu's pass-and-play button: an offline match between local seats.</summary>
    public static void ChoosePassAndPlay()
    {
        isOnLineMode = false;
        IsAiMode = false;
    }

    /// <summary>
    /// The seats against the computer: the player always at the blue seat (the board turns to the
    /// chosen colour instead), one bot opposite or three around.
    /// </summary>
    public static void SeatVsComputer(int rotation, int bots)
    {
        PlayerNameInAiMode = BluePlayer;
        iRotationIndex = rotation;
        iAiCounrt = bots;
        arrOfPlayers.Clear();
        if (bots == 1)
            arrOfPlayers.AddRange([BluePlayer, GreenPlayer]);
        else
            arrOfPlayers.AddRange(FourSeatOrders[rotation]);
    }

    /// <summary>
    /// A match against the computer, as the vs-computer popup starts it. The bots wear the skins
    /// given, the first bot seat the first skin; they are read before anything is cleared, so
    /// the list of skins itself may be passed.
    /// </summary>
    public static void StartVsComputer(int variant, int rotation, int bots, IEnumerable<int> botSkins)
    {
        var skins = botSkins.ToList();
        ChooseVsComputer();
        iGameMode = variant;
        SeatVsComputer(rotation, bots);
        listOfSkinIDs.Clear();
        listOfSkinIDs.AddRange(skins);
        round_type = "vs_computer";
        round_start_type = "cold_start";
    }

    /// <summary>A pass-and-play match between the seats given, in seat order, with their players' names.</summary>
    public static void StartPassAndPlay(int variant, IReadOnlyList<(string Seat, string Name)> seats)
    {
        ChoosePassAndPlay();
        iGameMode = variant;
        arrOfPlayers.Clear();
        arrOfPlayerName.Clear();
        foreach (var (seat, name) in seats)
        {
            arrOfPlayers.Add(seat);
            arrOfPlayerName.Add(name);
        }
        round_type = "pass_n_play";
        round_start_type = "cold_start";
    }

    /// <summary>
    /// The prize of an online room for fee f and n players: with two the winner takes 190 % of
    /// the fee; with more the winner's share leaves the second place its fee back, so both pay out
    /// 95 % of what the room took in.
    /// </summary>
    public static int OnlinePrize(int fee, int players) =>
        players == 2 ? fee * 190 / 100 : fee * players * 95 / 100 - fee;

    /// <summary>The online popup's Play: a public room of that many players at that fee, in the chooser's variant.</summary>
    public static void StartOnline(int fee, int players)
    {
        StartOnlineRoad(fee, players, friend: false, create: false);
        iWinPrice = OnlinePrize(fee, players);
    }

    /// <summary>The friends popup's Create: a friend room of four at that fee, whose code the waiting room makes.</summary>
    public static void StartFriendRoom(int fee)
    {
        StartOnlineRoad(fee, 4, friend: true, create: true);
        iWinPrice = OnlinePrize(fee, 4);
    }

    /// <summary>The friends popup's Join: the fee shown there, until the room's own replaces it on joining.</summary>
    public static void ChooseFriendJoin(int fee)
    {
        iBetAmaount = fee;
        IsCreateRoom = false;
    }

    /// <summary>The code popup's Play: a friend's room by its code, upper-cased.</summary>
    public static void JoinFriendRoom(string code)
    {
        RoomCode = code.ToUpperInvariant();
        StartOnlineRoad(iBetAmaount, 4, friend: true, create: false);
    }

    /// <summary>
    /// The room's own fee and variant once the player is in it. A friend room's joiner chose a fee
    /// in their own popup; the room's is the one charged, so the prize and any refund follow it too.
    /// </summary>
    public static void TakeRoomTerms(int fee, int variant)
    {
        iGameMode = variant;
        if (fee == iBetAmaount)
            return;
        iBetAmaount = fee;
        iWinPrice = OnlinePrize(fee, iPlayerNeedToJoinOnline);
    }

    private static void StartOnlineRoad(int fee, int players, bool friend, bool create)
    {
        iBetAmaount = fee;
        iPlayerNeedToJoinOnline = players;
        IsFriendMode = friend;
        IsCreateRoom = create;
        isOnLineMode = true;
        IsAiMode = false;
        PlayerIndex = 0;
        isUpdateNetworkPlayerList = false;
        dicNetworkPlayers.Clear();
        iFeeCharged = 0;
    }
}

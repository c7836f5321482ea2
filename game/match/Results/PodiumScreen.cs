using Quorvex.Analytics;

namespace Pawnara;

/// <summary>
/// The results popup: the seats in finishing order, the offline reward of 25 coins flying into
/// the wallet, the player's statistics and the round-end report, and the way home or to a replay.
/// </summary>
public sealed partial class PodiumScreen : SceneBehaviour
{
    /// <summary>
    /// Paid by UpdatePodiumRank and printed on the builder's reward label, so both follow this
    /// value.
    /// </summary>
    public const int OfflineReward = 25;
    private const int CoinsPerFlight = 10;
    /// <summary>
    /// Outlasts the offline coin flight: the last coin sets off after 0.5 + 10 x 0.18 = 2.3 seconds
    /// and the wallet label finishes counting at about 2.8.
    /// </summary>
    private const float RateUsDelay = 4.5f;

    public Label lbl_CoinsCount = null!;
    public TweenLabelCounter t_lbl_CoinsCount = null!;
    public Label lbl_GemsCount = null!;
    public TweenLabelCounter t_lbl_GemsCount = null!;
    public SceneObject m_CoinIcon = null!;
    public SceneObject rewardCoinsIcon = null!;
    public Sprite bgSprite = null!;
    public Button m_HomeButton = null!;
    public Button m_ReplayButton = null!;
    public SceneObject m_CoinContainer = null!;

    /// <summary>The reward panel and the buttons, kept at the foot of the card as it grows.</summary>
    public SceneObject m_Footer = null!;
    public Table table = null!;
    public PodiumRow[] arrRows = [];
    /// <summary>
    /// Counts the ordered seats, which can be fewer than the list passed in. The pass-and-play
    /// report sends it as the number of players.
    /// </summary>
    public int iPlayerCount;
    public PW_RateUsScript? rateUsScript;

    /// <summary>The local player's row; 0 when no row is the local player's (pass-and-play).</summary>
    public int iMyPos;

    /// <summary>What the match shown here gave the local player; its row reports the round with it.</summary>
    public MatchSettlement? Settled { get; private set; }

    protected override void OnCreated()
    {
        // The three buttons have to be assigned before this runs. Both home buttons share one
        // handler.
        m_HomeButton.Clicked += HomeButtonTap;
        m_ReplayButton.Clicked += ReplayButtonTap;
        m_OnLineHomeButton.Clicked += HomeButtonTap;
    }

    /// <summary>
    /// Shows the places and what they gave. The match settled them when it was decided and hands
    /// that over; a podium opened with no settled match behind it settles them now.
    /// </summary>
    public void UpdatePodiumRank(List<PlayerProfile.PlayerData> listPlayerData, MatchSettlement? settled = null)
    {
        var wallet = settled == null ? (PlayerProfile.Coins, PlayerProfile.Gems) : (PlayerProfile.Coins - settled.Coins, PlayerProfile.Gems - settled.Gems);
        settled ??= MatchSettlement.Settle(listPlayerData);
        Settled = settled;
        ShowWallet(wallet.Item1, wallet.Item2);
        var ordered = settled.Ordered;
        iPlayerCount = ordered.Count;
        EndTutorial();
        FillRows(ordered, settled);
        var online = PlayerProfile.isOnLineMode;
        m_CoinContainer.SetActive(!online);
        m_XpContainer.SetActive(online);
        if (online)
            StartRoutine(ShowBarAnim(settled));
        else
            StartRoutine(PlayCoinAnimation(rewardCoinsIcon));
        bgSprite.Height = iPlayerCount switch { >= 4 => 1000, 3 => 850, 2 => 750, _ => 650 };
        table.Object.LocalPosition = new Vector3(0, PodiumScreenBuilder.RowsDown(iPlayerCount, bgSprite.Height), 0);
        m_Footer.LocalPosition = m_Footer.LocalPosition with { Y = bgSprite.Object.LocalPosition.Y + bgSprite.Height };
        table.Reposition();
        m_HomeButton.Object.SetActive(!online);
        m_ReplayButton.Object.SetActive(!online);
        m_OnLineHomeButton.Object.SetActive(online);
        if (iMyPos == 0)
            Invoke(nameof(ShowRateUs), RateUsDelay);
    }

    /// <summary>
    /// A first place (or a table with no local player) offers the rate-us popup; its schedule
    /// decides. Delayed calls run on hidden hosts too, so a podium that is no longer on screen, or
    /// whose scene is being left, offers nothing: the offer and its coins would go unseen.
    /// </summary>
    public void ShowRateUs()
    {
        // Drops a delayed call that is still waiting, so a direct call is not followed by a second
        // offer.
        CancelInvoke(nameof(ShowRateUs));
        if (!Object.ActiveInScene || World.Scenes.PendingName != null)
            return;
        rateUsScript?.ShowRateUs();
    }

    /// <summary>
    /// Place 0, 1, ... each taken by the first seat holding it, then the seats that never got a
    /// place in list order. A place beyond the list or held twice shows the first seat only.
    /// </summary>
    public static List<PlayerProfile.PlayerData> InPlaceOrder(List<PlayerProfile.PlayerData> list)
    {
        // With places 2, -1, 0 the third seat comes first, nobody holds place 1, the first seat
        // follows, and the seat without a place ends the list.
        var ordered = new List<PlayerProfile.PlayerData>();
        for (var place = 0; place < list.Count; place++)
            if (list.FirstOrDefault(p => p.iPos == place) is { } seat)
                ordered.Add(seat);
        ordered.AddRange(list.Where(static p => p.iPos == -1));
        return ordered;
    }

    public void UpdateCoinsGems() => ShowWallet(PlayerProfile.Coins, PlayerProfile.Gems);

    /// <summary>The wallet as it stood before the match's reward, which then counts up to what it holds.</summary>
    private void ShowWallet(int coins, int gems)
    {
        lbl_CoinsCount.Text = PW_Util.DisplayIndianFormet(coins);
        lbl_GemsCount.Text = PW_Util.DisplayIndianFormet(gems);
        t_lbl_CoinsCount.from = t_lbl_CoinsCount.to = coins;
        t_lbl_GemsCount.from = t_lbl_GemsCount.to = gems;
    }

    private static void EndTutorial()
    {
        if (!PlayerProfile.IsFTUE)
            return;
        // Step 5 is entry 4 of the zero-based list. The flag is cleared at the end, so later
        // rounds return at the check above.
        PlayerProfile.ftue_step_no = 5;
        PlayerProfile.ftue_step_name = GameConfig.listTutorial[4];
        GameAnalyticsEventTracker.LogFTUE(EventParameterMapping.APP_NAME, PlayerProfile.ftue_step_no, PlayerProfile.ftue_step_name, PlayerProfile.ftue_version);
        PlayerProfile.IsFTUE = false;
    }

    private void FillRows(List<PlayerProfile.PlayerData> ordered, MatchSettlement settled)
    {
        iMyPos = settled.MyRow;
        for (var k = 0; k < arrRows.Length; k++)
        {
            arrRows[k].Object.SetActive(k < ordered.Count);
            if (k >= ordered.Count)
                continue;
            var status = k == ordered.Count - 1 && ordered.Count >= 2 ? "Loser" : "Winner";
            arrRows[k].SetValues(ordered[k], status, Call_RoundEndEvent, this);
        }
    }

    public void Call_RoundEndEvent(int reward, int xp) => RoundEndEvent(reward, xp);

    public void RoundEndEvent(int iReward, int iXp)
    {
        Engine.Log.Error("REE : " + PlayerProfile.round_type);
        var players = RoundPlayers(iReward, iXp);
        // A round type that RoundPlayers does not know sends neither report.
        if (players == null)
            return;
        var (adults, bots, xp, spent) = players.Value;
        GameAnalyticsEventTracker.LogRoundEnded(EventParameterMapping.APP_NAME, PlayerProfile.round_Id ?? "", PlayerProfile.round_type,
            PlayerProfile.round_start_type, adults, 0, bots, PlayerProfile.IsFTUE, PlayerProfile.round_result, 0, 0, xp, null,
            spent, 0, 0, "", PW_PackManager.GetPackById(PlayerProfile.CurrentPackId)?.Name, null);
        if (PlayerProfile.isOnLineMode)
            ReportOnlineEconomy(iReward);
    }

    /// <summary>
    /// An online table for 4 with one bot gives 3 adults and 1 bot; with no match instance the bots
    /// count as 0. The offline types carry no experience or coins.
    /// </summary>
    private (int Adults, int Bots, int Xp, int Spent)? RoundPlayers(int iReward, int iXp)
    {
        var onlineBots = LudoInGameScript.Instance?.iOnlineBotInMatch ?? 0;
        return PlayerProfile.round_type switch
        {
            "pass_n_play" => (iPlayerCount, 0, 0, 0),
            "vs_computer" => (1, PlayerProfile.iAiCounrt, 0, 0),
            "play_online" => (PlayerProfile.iPlayerNeedToJoinOnline - onlineBots, onlineBots, iXp, iReward),
            "vs_friends" => (PlayerProfile.iPlayerJoinInVsFriend, 0, iXp, iReward),
            _ => null,
        };
    }

    /// <summary>The coins are in the wallet already: ten fly from gofrom to it and its label counts up.</summary>
    public IEnumerator PlayCoinAnimation(SceneObject gofrom)
    {
        yield return new WaitSeconds(0.5f);
        for (var i = 0; i < CoinsPerFlight; i++)
        {
            var coin = FlyingCoin(gofrom);
            yield return new WaitSeconds(0.18f);
            Fly(coin, m_CoinIcon);
        }
        TweenLabelCounter.Begin(lbl_CoinsCount.Object, 0.5f, PlayerProfile.Coins);
    }

    private static SceneObject FlyingCoin(SceneObject gofrom)
    {
        var coin = UiBuilder.Sprite(gofrom, "CoinGemIcon", "coin_icon", 60, 60, 100).Object;
        PW_Util.SetObjectBySize(60, coin);
        coin.LocalScale = Vector3.One;
        return coin;
    }

    private static void Fly(SceneObject coin, SceneObject target)
    {
        // Once the coin is a child of the target, local position zero is the target itself, which
        // is where the tween below sends it.
        coin.SetParent(target, true);
        coin.LocalScale = Vector3.One;
        TweenPosition.Begin(coin, 0.5f, Vector3.Zero);
        var shrink = TweenScale.Begin(coin, 0.5f, new Vector3(0.4f, 0.4f, 1f));
        shrink.OnFinished.Add(() => Vanish(coin));
    }

    private static void Vanish(SceneObject coin)
    {
        var vanish = TweenScale.Begin(coin, 0.2f, Vector3.Zero);
        // Should Begin hand back the tween that Fly started, its list would still hold the call to
        // Vanish, and the coin would start vanishing again instead of being destroyed.
        vanish.OnFinished.Clear();
        vanish.OnFinished.Add(coin.Destroy);
    }

    public void HomeButtonTap(SceneObject go)
    {
        // Switched off first, so a second tap cannot leave the room or load the scene again while
        // the change is under way.
        DisableButtons();
        PlayerProfile.last_round_result = PlayerProfile.round_result;
        NetworkGameManager.Instance?.LeaveRoom();
        PW_GameManager.PlayButtonTap();
        Scenes.Load(MainMenuScene.Name);
    }

    public void ReplayButtonTap(SceneObject go)
    {
        // Leaves the bots the skins the player is not using: with skin 2 selected, 1, 3 and 4 are
        // shuffled, and ChooseSkin deals them out one by one in the next match.
        var skins = new List<int> { 1, 2, 3, 4 }.Where(static id => id != PlayerProfile.CurrentSkinId).ToList();
        PlayerProfile.listOfSkinIDs.Clear();
        PlayerProfile.listOfSkinIDs.AddRange(Pawnara.Util.Shuffle(skins));
        DisableButtons();
        PlayerProfile.round_start_type = "restart";
        PlayerProfile.last_round_result = PlayerProfile.round_result;
        // Each seat adds its record in Init, so without this the next results would list this
        // round's seats as well.
        PlayerProfile.listPlayerData.Clear();
        PW_GameManager.PlayButtonTap();
        Scenes.Load(MatchScene.Name);
    }

    private void DisableButtons()
    {
        m_HomeButton.Interactable = false;
        m_ReplayButton.Interactable = false;
        m_OnLineHomeButton.Interactable = false;
    }
}

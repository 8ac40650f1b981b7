using Kestrova.Engine;

namespace Kestrova.Spades;

// The life of a game: its start, each deal's start and end, the per-frame turn loop and leaving the game.
public sealed partial class SpadesNewGamePage
{
    public const string SceneName = "Main";

    /// <summary>The human's last card goes by itself this far into the turn (the hint timer starts at 3).</summary>
    private const float LastCardAt = 2.75f;

    /// <summary>
    /// The table has taken up its game (resumed or dealt). Before that (its first frame not yet run, or the question
    /// whether to end the other mode's game still open) nothing on it moves and it writes nothing over the saved game.
    /// </summary>
    private bool _begun;

    protected override void Start()
    {
        var data = HTGameData.Instance;
        teamMode = Config.teamMode;
        teamModeView?.SetActive(teamMode);
        soloModeView?.SetActive(!teamMode);
        if (modeLabel is not null) modeLabel.Value = (teamMode ? Words.HudTeam : Words.HudSolo).Get();
        // Opened in the other mode than the waiting game's (from the command line): ask before that game ends.
        if (GameInProgress.OfOtherMode(data, teamMode)
            && OtherModeDialog.Ask(UIManager.Instance?.canvas ?? Node, teamMode, () => Begin(data, endWaitingGame: true), ResumeWaitingGame))
        {
            return;
        }
        Begin(data, endWaitingGame: teamMode != data.teamMode);
    }

    /// <summary>The waiting game is kept: the table opens again in its mode and resumes it.</summary>
    private void ResumeWaitingGame()
    {
        Config.teamMode = HTGameData.Instance.teamMode;
        Runtime.Scenes.Load(SceneName);
    }

    private void Begin(HTGameData data, bool endWaitingGame)
    {
        _begun = true;
        if (endWaitingGame) data.state = GameState.LevelClear;

        Time.TimeScale = 1;
        ADManager.Instance?.ShowNextBanner(false);

        if (data.state != GameState.LevelClear)
        {
            if (ResumeSavedGame(data)) return;
            data.state = GameState.LevelClear;
        }

        if (teamMode)
        {
            your_team_points_round1 = 0;
            opponent_team_points_round1 = 0;
            your_team_bags_round1 = 0;
            opponent_team_bags_round1 = 0;
        }
        cover?.SetActive(true);
        var hud = UIManager.Instance;
        hud?.ClearScore();
        hud?.UpdateNames(Core.DrawFaces());
        hud?.UpdateRound();
        hud?.UpdateTrick(false);
        hud?.UpdatePoints();
        hud?.UpdateRoundPoints();
        hasSpadesBroken = false;
        dealer = -1;
        cover?.SetActive(false);
        NewGame();
    }

    // The clock's next second, the turn's own timers, and every frame while a computer seat or the trick's end is due.
    protected override double UpdateDue
    {
        get
        {
            if (!_begun || UnderResumeCover) return double.PositiveInfinity;
            var state = HTGameData.Instance.state;
            var clock = state is GameState.Start or GameState.Bid ? UIManager.Instance?.ClockDue ?? double.PositiveInfinity : double.PositiveInfinity;
            if (state != GameState.Start || moveAnima && deckState != DeckState.roundStart) return Time.RealSecondsFor(clock);
            return deckState switch
            {
                DeckState.player => Time.RealSecondsFor(Math.Min(clock, TurnDue())),
                DeckState.waiting => Time.RealSecondsFor(clock),
                _ => 0,
            };
        }
    }

    /// <summary>Scaled seconds until the human's turn does something by itself: the hint, or the last card going.</summary>
    private double TurnDue()
    {
        if (!checkedValid) return 0;
        var due = show_turn_effect > 0 ? show_turn_effect : double.PositiveInfinity;
        if (Core.playerOrder[0].hand.Count == 1) due = Math.Min(due, Math.Max(0, show_turn_effect - LastCardAt));
        return due;
    }

    protected override void Update()
    {
        if (!_begun) return;
        var data = HTGameData.Instance;
        // A resumed game waits under its cover in the phase it was saved in, so a save there keeps that phase.
        if (UnderResumeCover) return;
        if (data.state is GameState.Start or GameState.Bid) UIManager.Instance?.CalTime(Time.DeltaTime);
        if (data.state != GameState.Start) return;

        if (deckState == DeckState.roundStart)
        {
            checkedValid = false;
            deckState = TurnOfCore();
        }
        if (moveAnima) return;
        switch (deckState)
        {
            case DeckState.AI:
                PlayComputerCard();
                break;
            case DeckState.player:
                HumanTurn();
                break;
            case DeckState.roundEnd:
                ResolveTrick();
                break;
        }
    }

    private void PlayComputerCard()
    {
        var seat = Core.SeatToPlay;
        var card = ComputerCard(seat) ?? GetMinInAll(seat, true);
        if (card is null)
        {
            Runtime.Platform.Log.Error($"Seat {seat} has no card to play.");
            return;
        }
        if (Play(seat, card)) deckState = TurnOfCore();
    }

    private void HumanTurn()
    {
        var hand = Core.playerOrder[0].hand;
        if (!checkedValid)
        {
            checkedValid = true;
            Runtime.Platform.Log.Info("Your turn");
            CheckCardsValide();
            VibrateManager.Instance?.VibrateWeek();
            if (hand.Count == 2 && !allowPause) allowPause = true;
        }
        show_turn_effect -= Time.DeltaTime;
        if (show_turn_effect <= 0) UIManager.Instance?.ShowTurnEffect();
        if (hand.Count == 1 && show_turn_effect <= LastCardAt && playerOrder[0].hand is [var last]) OnPlayerRelease(last);
    }

    private void ResolveTrick()
    {
        teamPanel_delay = 0;
        deckState = DeckState.waiting;
        UIManager.Instance?.UpdateHistory();
        Runtime.Platform.Log.Info($"FindTaker {firstPlayer} {currentRound.Count}");
        Rules.ResolveTrick();
        hasData = false;
        show_turn_effect = 3f;
        StartRoutine(Cards.CollectCards(firstPlayer));
    }

    /// <summary>A fresh game: empty lists, then the first deal.</summary>
    public void NewGame()
    {
        allowPause = true;
        ClearGame(false);
        // Counted as played once it is first saved: a game that never was is not counted however often it starts.
        _countedAsPlayed = false;
        InitNewGame();
    }

    /// <summary>A fresh game forgets the player's score list and the last game's counters.</summary>
    public void ClearGame(bool launch)
    {
        if (launch) return;
        var data = HTGameData.Instance;
        data.PlayerScore.Clear();
        data.deal_sheet.Clear();
        // The result screen shows this game's figures, not those of every game before it.
        data.TakeBids = data.GotTricks = data.nilPt = data.TotalBags = 0;
    }

    /// <summary>Starts a deal: the rules move the dealer, shuffle and deal; the scene builds the cards and deals them out.</summary>
    public void InitNewGame()
    {
        Core.InitNewGame();
        ShowNewDeal();
    }

    /// <summary>The rules have dealt: clear the table, build the cards in the shuffled order and deal them out.</summary>
    private void ShowNewDeal()
    {
        allowPause = true;
        if (!teamMode || round == 1) UIManager.Instance?.ShowStartAnima();
        VibrateManager.Instance?.VibreatStrong();

        for (var seat = 0; seat < playerOrder.Count; seat++)
        {
            playerOrder[seat].ClearHand();
            if (seat > 0) Cards.SetHandMask(seat, false);
        }
        Runtime.Platform.Log.Info($"Deal {round} starts, seat {firstPlayer} leads");
        Cards.initDeck();
        Cards.WashCards();
        StartRoutine(Cards.dealAnima());
    }

    /// <summary>The deal is shown in the hands: the bidding opens.</summary>
    internal void DealShown()
    {
        deckState = DeckState.roundStart;
        StartRoutine(BidProcess());
    }

    /// <summary>The next deal of the same game.</summary>
    public void StartNextRound()
    {
        Runtime.Platform.Log.Info($"StartNextRound {round + 1}");
        foreach (var p in playerOrder) p.ranked = false;
        Core.StartNextRound();
        var hud = UIManager.Instance;
        hud?.UpdateRound();
        hud?.ClearBags();
        hud?.UpdateTrick(false);
        hud?.UpdatePoints();
        hud?.UpdateRoundPoints();
        hud?.ClearHistory();
        ShowNewDeal();
        HTGameData.Instance.StartCalcTime = true;
    }

    /// <summary>The deal's 52 cards are collected: the rules score it, then the result shows.</summary>
    public void RoundComplete()
    {
        Rules.RoundComplete();
        ShowDealScored();
    }

    /// <summary>The rules scored the deal: stop the clock and show the result.</summary>
    private void ShowDealScored()
    {
        LogDebug("Round Complete");
        var data = HTGameData.Instance;
        data.StartCalcTime = false;
        ShowPoints();
        data.state = GameState.Win;
        if (teamMode)
        {
            StartRoutine(Team.CalRoundPointsTeam(false));
            return;
        }
        StartRoutine(Solo.CalRoundPoints());
    }

    /// <summary>The result screen's submit: leave the finished game, after an advertisement when one is ready.</summary>
    public void OnSubmit(int total)
    {
        if (!AdPlacement.Show(Runtime, AdPlacement.SubmitResult)) LeaveGame();
    }

    /// <summary>The pause screen's abandon: leave the game in progress, after an advertisement when one is ready.</summary>
    public void AbortGame()
    {
        if (!AdPlacement.Show(Runtime, AdPlacement.AbortGame)) LeaveGame();
    }

    public void AD1() => LeaveGame();

    public void AD2() => LeaveGame();

    /// <summary>The advert between team deals closed: on to the next deal.</summary>
    public void AD3() => HideTeamPanel();

    /// <summary>The game has reached its end: nothing is left to resume, and it counts as played through.</summary>
    internal void EndGame()
    {
        HTGameData.Instance.state = GameState.LevelClear;
        Core.EndGame();
        Progress.GameFinished(HumanRanksFirst);
    }

    private void LeaveGame()
    {
        HTGameData.Instance.state = GameState.LevelClear;
        Runtime.Scenes.Load(SceneName);
    }

    /// <summary>The HUD's middle and bottom bars fade to <paramref name="alpha"/>.</summary>
    internal static void FadeBars(float alpha, float duration)
    {
        if (UIManager.Instance is not { } hud) return;
        foreach (var bar in new[] { hud.bg_middle, hud.bg_bottom })
        {
            if (bar?.GetComponent<CanvasGroup>() is not { } group) continue;
            if (duration > 0) group.TweenAlpha(alpha, duration);
            else group.Alpha = alpha;
        }
    }
}

/*
 * Starts games whose cards come from the server or from data shipped with the game: winnable deals
 * and daily challenges. Each path puts its deal, draw mode and scoring into the shared Record
 * before it calls StartGame. A random winnable deal is asked of the server first, then taken from
 * the shipped ones, and with neither the cards are shuffled.
 */
namespace Tamberlyn.Game;

// The deals that are not fresh shuffles, and the report of a shuffle that was won.
public sealed partial class NewGamePage
{
    // Seconds that the server has before a shipped deal is played instead.
    const float WinnableTimeout = 1.8f;

    // An easy deal in either draw mode.
    const string FirstDeal = "Solitaire/Data/1/74";

    public void StartWinDealGame()
    {
        // Vegas scoring gets only a notice. The return comes before ClearGame, so the game in play
        // is left as it was.
        if (Record.scoreMode == Scoring.Vegas)
        {
            UIManager.Instance.SendMessageToUI(Config.UITag.Waring, GameWaringView.Command.OpenNoWinable);
            return;
        }

        // Until the deal is here there is no game to save, to come back to or to replay.
        ClearGame();
        ClearReplayStatus();
        Record.Intial();
        Record.DailyChallenge = false;
        Record.PokerCardsListForRestart = [];

        // The first winnable game skips the server and plays FirstDeal. The flag is set even if
        // that text gave no deal, so later calls go to the server.
        if (PlayerData.Instance.NotFirstGameSO)
        {
            LoadRandomWinningDeal(Record.cardMode);
            return;
        }

        PlayWinDeal(DealText.ReadStandard(Resources.Text(FirstDeal)) is { } cards ? new("", cards) : null);
        PlayerData.Instance.NotFirstGameSO = true;
    }

    /// <summary>
    /// Record stays untouched until the cards arrive; PlayDaily then fills it.
    /// </summary>
    public void StartDailyChallenge(DailyGame daily)
    {
        Log.Debug($"dailt solitaire {daily.DailyDateText} {daily.Variant}");
        request.FetchDaily<WinDealClass>(
            DealRequest.Url(Config.DailyChallengeUrl, daily.DailyDateText, daily.Variant),
            reply => DealText.ReadStandard(reply.content),
            cards => PlayDaily(daily, cards));
    }

    /// <summary>
    /// Called ahead of each new deal, because SetSolutionData writes nothing when a reply has no
    /// solution and the last deal's would remain.
    /// </summary>
    public void ClearReplayStatus() =>
        (Record.WinDealSolution, Record.WinDealSolutionStep, Record.WinDealSolutionTime) = ("", 0, 0);

    /// <summary>Reports the game just won, with its moves.</summary>
    /// <param name="gameString">Its deal.</param>
    public void UploadNewWinDealData(string gameString)
    {
        if (Record.ChangeDrawMode)
            return;
        // With the page showing, the moves come from the live history, otherwise from the steps
        // kept in Record.
        DealRequest.Report(Config.SaveNewWinDealUrl, new NewWinDealData
        {
            game = gameString,
            type = Record.UpLoadDraw3 ? DrawMode.Three : DrawMode.One,
            step = Record.steps,
            time = Record.playTotalTime,
            solution = ServerHelper.CreateSolutionString(IsGamePageShow ? history.StepActions : Record.stepActions),
        });
    }

    static void SetSolutionData(WinDealWithSolution reply)
    {
        if (reply.solution.Length == 0)
            return;
        Record.WinDealSolution = reply.solution;
        (Record.WinDealSolutionStep, Record.WinDealSolutionTime) = (reply.step, reply.time);
    }

    /// <summary>
    /// Mode 3 reads from Solitaire/Data/3. The count has to match the folder, so a new shipped deal
    /// needs its constant raised too.
    /// </summary>
    static WinnableDeal? ShippedDeal(int drawMode) => WinnableDeal.Shipped(
        FormattableString.Invariant($"Solitaire/Data/{drawMode}"),
        drawMode == DrawMode.One ? Config.WinDealDraw1LocalCount : Config.WinDealDraw3LocalCount,
        DealText.ReadStandard);

    void LoadRandomWinningDeal(int drawMode) =>
        request.Fetch<WinDealWithSolution>(DealRequest.Url(Config.GetWinDealUrl, drawMode), WinnableTimeout, reply =>
        {
            if (reply is not null && WinnableDeal.Served(reply.name, DealText.ReadStandard(reply.game)) is { } served)
            {
                // Stored only once the served deal is accepted, so a solution is not kept beside a
                // shipped deal.
                SetSolutionData(reply);
                PlayWinDeal(served);
            }
            else
            {
                PlayWinDeal(ShippedDeal(drawMode));
            }
        });

    /// <summary>Without a deal the game is a fresh shuffle, and is not called winnable.</summary>
    void PlayWinDeal(WinnableDeal? deal)
    {
        if (deal is not null)
            Log.Debug("Winning Deal resetList: " + DealText.Write(deal.Cards));
        Record.ChangeDrawMode = false;
        Record.StartGameDrawStatue = Record.cardMode;
        Record.WinningDealNumber = deal?.Number ?? "";
        // An empty list stands for no deal, and isWinnable below follows the same null test.
        Record.PokerCardsListForRestart = deal?.Cards ?? [];
        StartGame(isWinnable: deal is not null);
        GameView.Instance.RefreshLevel();
    }

    void PlayDaily(DailyGame daily, List<PokerCardsForRestart> cards)
    {
        ClearReplayStatus();
        Record.scoreMode = Scoring.Standard;
        // The challenge's variant overrides the player's draw mode, as the line above does the
        // scoring.
        Record.cardMode = Record.StartGameDrawStatue = Record.DailyCardMode = daily.Variant;
        // The daily fields are set after this call, so nothing it resets can undo them.
        Record.Intial();
        (Record.DailyChallenge, Record.DailyDateTime, Record.PokerCardsListForRestart) = (true, daily.Date, cards);
        PlayerData.Instance.CheckNewChallengeDate(daily.DailyDateText);
        StartGame(isWinnable: true);
        GameView.Instance.RefreshLevel();
    }
}

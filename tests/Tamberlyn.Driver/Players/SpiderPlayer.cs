/*
 * Replays undo records as gestures and checks each by the step counter and by the cards left on
 * the source pile; records of collected runs are passed over without either.
 */
using Tamberlyn.Game;

namespace Tamberlyn.Testing;

/// <summary>Taps the stock and drags the runs. The game collects completed runs by itself.</summary>
public sealed class SpiderPlayer : IGamePlayer
{
    public string Game => "spider";

    public CommonSetting.Mode Mode => CommonSetting.Mode.Spider;

    public void SetOptions(ReplayLine line) => (SPGameData.Instance.cardMode, SPGameData.Instance.WinningDeal) = (line.Mode, false);

    public void ChooseDeal(ReplayLine line) => (SPGameData.Instance.PokerCardsListForRestart, SPGameData.Instance.IsRestart) =
        (DealText.ReadSpider(line.Deal, line.Mode) ?? throw new FormatException("The deal is not the pack."), true);

    public void Play(Driver game, string move)
    {
        var (step, steps) = (SPStepAction.StringToStepAction(move), SPGameData.Instance.steps);
        if (step.IsCollectedRun)
            return;
        var source = game.Table.PileOf(step.From)!;
        // Worked out before the gesture changes the pile. It is both the index of the deepest card
        // to drag and the count expected afterwards: 10 cards less 3 leaves 7, and source[7] is
        // grabbed.
        var cardsLeft = source.Count - step.CardCount;
        if (step.IsDealtRow)
            game.Tap(source.Top!);
        else
            game.DragSpider(source[cardsLeft], step.To);

        if (SPGameData.Instance.steps != steps + 1 || source.Count != cardsLeft)
            throw new InvalidOperationException($"The move {move} was refused after {steps} steps.");
    }
}

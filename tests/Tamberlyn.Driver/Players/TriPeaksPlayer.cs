/*
 * Replays undo records by tapping the card that each one names, on the peaks or on the stock
 * alike; SetOptions keeps its empty default, so the line's mode is not used.
 */
using Tamberlyn.Game;

namespace Tamberlyn.Testing;

public sealed class TriPeaksPlayer : IGamePlayer
{
    public string Game => "tripeaks";

    public CommonSetting.Mode Mode => CommonSetting.Mode.Tripeaks;

    public void ChooseDeal(ReplayLine line) => (TRGameData.Instance.PokerCardsListForRestart, TRGameData.Instance.IsRestart) =
        (DealText.ReadStandard(line.Deal) ?? throw new FormatException("The deal is not the pack."), true);

    public void Play(Driver game, string move)
    {
        var step = TRStepAction.StringToStepAction(move);
        var steps = TRGameData.Instance.steps;
        game.Tap(game.Card(CardText.Of(step.Card)));
        // One more step is not enough: the named card must also have become the last of the waste.
        if (TRGameData.Instance.steps != steps + 1 || TRNewGamePage.Instance.washedCardsList[^1] != step.Card)
            throw new InvalidOperationException($"The move {move} was not taken.");
    }
}

using Tamberlyn.Game;

namespace Tamberlyn.Testing;

public sealed class TriPeaksPlayer : IGamePlayer
{
    public string Game => "tripeaks";

    public Driver Start(ReplayLine line, DriverOptions options, Action prepare) => Driver.AtDeal(
        CommonSetting.Mode.Tripeaks,
        () => (TRGameData.Instance.PokerCardsListForRestart, TRGameData.Instance.IsRestart) =
            (DealText.ReadStandard(line.Deal) ?? throw new FormatException("The deal is not the pack."), true),
        options,
        prepare);

    public void Play(Driver game, string move)
    {
        var step = TRStepAction.StringToStepAction(move);
        var steps = TRGameData.Instance.steps;
        game.Tap(game.Card(CardText.Of(step.Card)));
        if (TRGameData.Instance.steps != steps + 1 || TRNewGamePage.Instance.washedCardsList[^1] != step.Card)
            throw new InvalidOperationException($"The move {move} was not taken.");
    }
}

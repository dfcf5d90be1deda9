using Tamberlyn.Game;

namespace Tamberlyn.Testing;

/// <summary>Taps the stock and drags everything else.</summary>
public sealed class KlondikePlayer : IGamePlayer
{
    public string Game => "klondike";

    public Driver Start(ReplayLine line, DriverOptions options, Action prepare) => Driver.AtDeal(
        CommonSetting.Mode.Solitaire,
        () => (GameData.Instance.PokerCardsListForRestart, GameData.Instance.IsRestart) =
            (DealText.ReadStandard(line.Deal) ?? throw new FormatException("The deal is not the pack."), true),
        options,
        () =>
        {
            var record = GameData.Instance;
            (record.cardMode, record.isAuto, record.WinningDeal) = (line.Mode, false, false);
            prepare();
        });

    public void Play(Driver game, string move)
    {
        var (step, steps) = (StepAction.StringToStepAction(move), GameData.Instance.steps);
        var (source, target) = (game.Table.PileOf(step.From)!, game.Table.PileOf(step.To)!);
        if (step.IsResetWashedList)
            game.Tap("SlotRecycle");
        else if (step.From == KlondikePiles.StockCode)
            game.Tap(source.Top!);
        else
            game.DragKlondike(source[^step.CardCount], target.Code);

        if (GameData.Instance.steps != steps + 1)
            throw new InvalidOperationException($"The move {move} was refused after {steps} steps.");
    }
}

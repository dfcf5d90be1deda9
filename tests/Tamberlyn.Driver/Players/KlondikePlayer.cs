/*
 * Replays undo records as pointer gestures on the running table, one gesture to a record, and
 * takes a step counter that rose by exactly one as proof that the game accepted it.
 */
using Tamberlyn.Game;

namespace Tamberlyn.Testing;

/// <summary>Taps the stock and drags everything else.</summary>
public sealed class KlondikePlayer : IGamePlayer
{
    public string Game => "klondike";

    public CommonSetting.Mode Mode => CommonSetting.Mode.Solitaire;

    public void SetOptions(ReplayLine line) =>
        (GameData.Instance.cardMode, GameData.Instance.isAuto, GameData.Instance.WinningDeal) = (line.Mode, false, false);

    /// <summary>
    /// A deal that cannot be read throws before either field is written.
    /// </summary>
    public void ChooseDeal(ReplayLine line) => (GameData.Instance.PokerCardsListForRestart, GameData.Instance.IsRestart) =
        (DealText.ReadStandard(line.Deal) ?? throw new FormatException("The deal is not the pack."), true);

    public void Play(Driver game, string move)
    {
        var (step, steps) = (StepAction.StringToStepAction(move), GameData.Instance.steps);
        // A drag takes hold of the deepest card that moves: for 3 cards of a pile of 7, source[^3]
        // is index 4.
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

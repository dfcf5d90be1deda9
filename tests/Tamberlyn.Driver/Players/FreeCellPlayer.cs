using System.Globalization;
using Tamberlyn.Game;

namespace Tamberlyn.Testing;

/// <summary>Plays a numbered deal by dragging every move to its place.</summary>
public sealed class FreeCellPlayer : IGamePlayer
{
    public string Game => "freecell";

    public CommonSetting.Mode Mode => CommonSetting.Mode.Freecell;

    /// <summary>Drags a card, with those that lie on it, to the end of the pile with that code.</summary>
    public static void Drag(Driver game, PokerCard card, int code)
    {
        var (pile, places) = (game.Table.PileOf(code)!, FreeCellLayout.Current);
        game.DragCard(card, places.PlaceOf(pile, pile.Count));
    }

    public void SetOptions(ReplayLine line) => FCGameData.Instance.isAuto = false;

    public void ChooseDeal(ReplayLine line) => FCGameData.Instance.RandomNumber = int.Parse(line.Deal, CultureInfo.InvariantCulture);

    public void Play(Driver game, string move)
    {
        var step = FCStepAction.StringToStepAction(move);
        var card = game.Table.PileOf(step.From)![^step.CardCount];
        Drag(game, card, step.To);
        if (card.CardColumn != step.To)
            throw new InvalidOperationException($"The move {move} was refused: its card is on pile {card.CardColumn}.");
    }
}

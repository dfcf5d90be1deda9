using System.Globalization;

namespace Tamberlyn.Game;

// Hints, and the loss of a game that has none left.
public sealed partial class SPNewGamePage
{
    public void OnHintRelease()
    {
        if (!IsPlayersTurn)
            return;
        clock.Run();
        CancelSelectCardList(quick: true);
        hints.Begin();
    }

    List<HintObj> OperateHint() => SpiderRules.OperateHint(washedCardsList, DealCardsTotalList);

    void ShowHint(HintObj hint)
    {
        if (hint.From == SpiderPile.Stock)
        {
            hints.ShowPlace(washedCardsList[^1].TargetPosition);
        }
        else if (hint.From == SpiderPile.Table)
        {
            hints.ShowPlace(layout.ColumnPlace(hint.To));
        }
        else
        {
            var below = DealCardsTotalList[hint.To][^1].TargetPosition - new Vector2(0, GameConfig.DealDescendingShowSpace);
            hints.ShowMove(DealCardsTotalList[hint.From].From(hint.startHint), below);
        }
    }

    void CheckIsLost()
    {
        // A follow-up also ends when the player leaves, and then the pop-up has no table to lie over.
        if (IsOpen && washedCardsList.Count == 0 && OperateHint().Count == 0)
            Lose();
    }

    static void Lose()
    {
        UIManager.Instance.SendMessageToUI(Config.UITag.Waring, GameWaringView.Command.OpenLose);
        XTrack.SendWith(XTrack.SPIDER_OVER, ("suit", Record.cardMode.ToString(CultureInfo.InvariantCulture)));
    }
}

namespace Tamberlyn.Game;

public sealed partial class NewGamePage
{
    public void OnHintRelease()
    {
        if (BeginAction())
            hints.Begin();
    }

    static void Lose()
    {
        UIManager.Instance.SendMessageToUI(Config.UITag.Waring, GameWaringView.Command.OpenLose);
        XTrack.SendWith(XTrack.KLONDIKE_OVER, ("draw", Record.cardMode));
    }

    IReadOnlyList<HintObj> FindHints() => new KlondikeHints(piles).OperateHint(Record);

    void ShowHint(HintObj hint)
    {
        if (piles[hint.To] is { } target)
            hints.ShowMove(piles[hint.From]!.From(hint.startHint), Places.PlaceOf(target, target.Count));
        else
            hints.ShowPlace(Places.initCardPos);
    }

    /// <summary>Once the stock is used up, a game either has a move left, and may be as good as won, or is lost.</summary>
    void CheckDeadEnd()
    {
        if (Stock.Count > 0 || win.GameOver)
            return;
        if (FindHints().Count > 0)
            CheckCanAutoCollect();
        else
            Lose();
    }
}

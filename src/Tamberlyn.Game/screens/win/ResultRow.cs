/*
 * Builds its pictures and texts once, and Show refills them for each game. Show only stores
 * whether there is a record and hides the mark; PopMark has to be called to stamp it on. Call Show
 * first, since it also undoes what the last PopMark left.
 */
namespace Tamberlyn.Game;

/// <summary>One line of the win panel's table: a measure of this game, the best so far, and the mark of a new record.</summary>
sealed class ResultRow : Node
{
    public const float YoursX = 10, BestX = 160;

    readonly Image icon, mark;
    readonly Text title, yours, best;

    public ResultRow()
    {
        icon = Add(Ui.Icon("Score", 32).At(-252, 0));
        icon.Color = Palette.Quiet;
        title = Add(new Text("", 27) { Align = Anchors.Left, Color = Palette.Quiet }.At(-224, 0));
        yours = Add(Ui.Heading("", 30, 140).At(YoursX, 0));
        best = Add(Ui.Heading("", 30, 130).At(BestX, 0));
        best.Color = Palette.Gold;
        mark = Add(Ui.Box(Skin.Tag, 66, 32).At(256, 2));
        mark.Rotation = 10;
        mark.Add(Ui.Heading(Ui.Localized("Win.Record"), 17, 52));
    }

    public bool IsRecord { get; private set; }

    public void Show(string iconName, string titleKey, Standing standing, Func<int, string> format)
    {
        (icon.Sprite, title.Value) = (Ui.Sprite("Icons/" + iconName), Ui.Localized(titleKey));
        (yours.Value, best.Value, IsRecord) = (format(standing.Yours), format(standing.Best), standing.IsRecord);
        (mark.Alpha, best.Scale) = (0, Vector2.One);
    }

    /// <summary>
    /// Once the stamp is done, the best figure swells to 1.5 and shrinks back. The second tween's
    /// delay equals the first's length, so they don't overlap.
    /// </summary>
    public void PopMark() => WinPanel.Stamp(mark).OnComplete(() =>
    {
        best.TweenScale(1.5f, 0.2f);
        best.TweenScale(1, 0.2f).Delayed(0.2f);
    });
}

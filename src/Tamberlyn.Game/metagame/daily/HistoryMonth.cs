/*
 * Draws the card of one month: name, win count, three medals and the title of the best one. The
 * constructor builds the fixed parts once, and Show may be called again for another year because
 * it sets everything that varies.
 */
namespace Tamberlyn.Game;

/// <summary>One month of the history: its wins and the medals they earned.</summary>
public sealed class HistoryMonth : Image
{
    static readonly Color maskColor = Color.FromBytes(50, 50, 50, 204), progressColor = Color.FromBytes(136, 199, 246);
    static readonly Medal[] Ladder = [Medal.Bronze, Medal.Silver, Medal.Gold];

    readonly Text count, medalName;
    readonly Image[] medals;

    public HistoryMonth(int month)
    {
        Name = DailyHistory.MonthName(month);
        Skin.Tile.Dress(this);
        Add(Ui.Heading(Name, 30, 180).At(Anchors.TopLeft, 112, -36)).Align = Anchors.Left;
        count = Add(new Text("", 26) { Bold = true, Color = progressColor, Align = Anchors.Right }.At(Anchors.TopRight, -22, -36));
        // Offsets of -96, 0 and 96 put silver in the middle.
        medals = [.. Ladder.Select((medal, index) => Add(new Image(medal.Picture()).Sized(99, 110).At((index - 1) * 96, -2)))];
        medalName = Add(Ui.Heading("", 26).At(Anchors.Bottom, 0, 36));
    }

    public void Show(MonthProgress progress, bool hasBegun)
    {
        count.Value = FormattableString.Invariant($"{progress.Wins}/{progress.AllGames}");
        // Medal runs from Gold = 0 to None = 3, so a lower value is better. Silver (1) lights
        // bronze (2) and silver but not gold (0).
        foreach (var (image, medal) in medals.Zip(Ladder))
            image.Color = hasBegun && progress.Medal <= medal ? Color.White : maskColor;
        medalName.Value = hasBegun ? progress.Medal.Title() : "";
        medalName.Color = progress.Medal == Medal.None ? Palette.Quiet : Palette.Gold;
        Alpha = hasBegun ? 1 : 0.4f;
    }
}

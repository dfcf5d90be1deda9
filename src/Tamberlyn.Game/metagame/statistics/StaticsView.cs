/*
 * Lays out the chosen game's records as a table, with a heading line above one line per statistic
 * and a column per mode. Fill takes the columns from GameRecords.Of and the lines from Rows, then
 * sizes both to fit the page. Each entry of Rows pairs an icon and a string key with a function
 * that formats the value for one mode, so a new statistic needs only another entry there.
 */
using static System.FormattableString;

namespace Tamberlyn.Game;

/// <summary>The player's records: a table for each game, with a column for each mode. It opens on the tab last chosen.</summary>
public sealed class StaticsView() : GameTabsDialog(Config.UITag.Statistics, Ui.Localized("Statistics.Title"))
{
    const float HeadHeight = 48;

    protected override Vector2 PanelSize => CanvasInfo.IsHorScreen ? new(1100, 690) : new(GameHelper.Ipad() ? 800 : 700, 860);

    protected override void Fill(Node content)
    {
        var modes = GameRecords.Of(Game, PlayerData.Instance);
        // Made into a list because the row height depends on the count before any line is placed:
        // six rows, or seven for Solitaire.
        var rows = Rows().ToList();
        var rowHeight = (Page.Height - HeadHeight) / rows.Count;
        // The columns share 56 percent of the width, but none exceeds 30 percent. One mode gets
        // 0.3, two get 0.28 each and three about 0.187 each.
        var columnWidth = content.Width * Math.Min(0.56f / modes.Length, 0.3f);
        content.Height = Page.Height;

        foreach (var (text, mode) in AddCells(AddLine(HeadHeight, 0), 24))
            (text.Value, text.Color) = (Ui.Localized(mode.TitleKey), Palette.Gold);
        foreach (var (index, (icon, key, value)) in rows.Index())
        {
            // Lines start a full rowHeight apart but are 5 shorter, which leaves a gap between
            // them.
            var line = Skin.Well.Dress(AddLine(rowHeight - 5, HeadHeight + index * rowHeight));
            line.Name = Ui.Localized("Statistics." + key);
            line.Add(Ui.Icon(icon, 34).At(Anchors.Left, 34, 0)).Color = Palette.Quiet;
            line.Add(new Text(line.Name, 25) { Align = Anchors.Left }.Stretch(left: 64, right: columnWidth * modes.Length));
            foreach (var (text, mode) in AddCells(line, 27))
                text.Value = Invariant(value(mode));
        }

        // Positions refer to a line's centre, hence the added half height; top is measured
        // downwards from the content's upper edge.
        Image AddLine(float height, float top) =>
            content.Add(new Image().Sized(content.Width, height).At(Anchors.Top, 0, -top - height / 2));

        // The query is lazy: the text nodes are created while the caller's foreach runs, so it
        // must be enumerated exactly once per line.
        IEnumerable<(Text, GameRecords)> AddCells(Node line, float fontSize) => modes.Select((mode, index) =>
        {
            // Counts columns back from the right edge. With three modes the centres lie 2.5, 1.5
            // and 0.5 columns to the left of it, less a margin of 6.
            var x = (index + 0.5f - modes.Length) * columnWidth - 6;
            return (line.Add(Ui.Heading("", fontSize, columnWidth - 8).At(Anchors.Right, x, 0)), mode);
        });
    }

    IEnumerable<(string Icon, string Key, Func<GameRecords, FormattableString> Value)> Rows()
    {
        yield return ("Clock", "BestTime", mode => $"{GameHelper.CaculateTime(mode.BestTime, showHour: false)}");
        yield return ("Moves", "FewestMoves", mode => $"{mode.FewestMoves}");
        yield return ("Cards", "Played", mode => $"{mode.Played}");
        yield return ("Trophy", "Won", mode => $"{mode.Won}");
        yield return ("Statistics", "WinRate", mode => $"{mode.WinRate}%");
        yield return ("Score", Game == CommonSetting.Mode.Tripeaks ? "CardsLeft" : "HighScore", mode => $"{mode.HighScore}");
        // GameRecords fills in the Vegas score for Solitaire and leaves it null for the other
        // games.
        if (Game == CommonSetting.Mode.Solitaire)
            yield return ("Score", "VegasScore", mode => $"{mode.VegasHighScore}");
    }
}

/*
 * Draws one numbered day, with its wins or a finished mark below or beside the number. The cell is
 * built once for its number and reused for whichever month is shown: CalendarView calls Init for
 * reach, look and size, then SelectItem, then ShowWins for the count.
 */
using System.Globalization;

namespace Tamberlyn.Game;

/// <summary>One day of the calendar.</summary>
public sealed class DailyChallengeItem : Button
{
    static readonly Color Unreachable = Color.FromBytes(58, 84, 111);

    readonly Text NumberText, process;
    readonly Image CompleteImg, selected;

    public DailyChallengeItem(int day, Action onClick) : base(onClick)
    {
        var number = day.ToString(CultureInfo.InvariantCulture);
        (Name, DisabledAlpha) = ("Day " + number, 1);
        NumberText = Add(new Text(number, 34) { Bold = true });
        process = Add(Ui.Label("", 21));
        CompleteImg = Add(Ui.Picture("Done", 36, 36));
        selected = Add(Ui.Box(Skin.Selection).Stretch(-2, -2, -2, -2));
    }

    public bool SelectItem
    {
        get => selected.Active;
        set => selected.Active = value;
    }

    /// <param name="reachtime">The day has come.</param>
    /// <param name="complete">The challenge's earlier form had the day finished, which hides its number.</param>
    /// <param name="isToday">The day is marked as today's.</param>
    public void Init(bool reachtime, bool complete, bool isToday)
    {
        (isToday ? Skin.TabSelected : reachtime ? Skin.Tile : Skin.Well).Dress(this);
        (Interactable, NumberText.Active) = (reachtime, !complete);
        // Both texts share one colour, so a day still to come is dimmed as a whole.
        NumberText.Color = process.Color = reachtime ? Color.White : Unreachable;

        var isWide = CanvasInfo.IsHorScreen;
        // In landscape the cell takes 0.96 of the column distance, which leaves a gap of 4%
        // between neighbours.
        this.Sized(isWide ? 0.96f * GameMainScreenAdaptation.Calender_DaysDis : 96, isWide ? 56 : 92);
        NumberText.Position = isWide ? new(-Width / 5, 2) : new(0, 19);
        process.Position = CompleteImg.Position = isWide ? new(Width / 5, 2) : new(0, -19);
    }

    /// <summary>
    /// The count and the mark share one place, so exactly one is active: 1 of 4 shows "1/4", 4 of 4
    /// the mark.
    /// </summary>
    public void ShowWins(int wins, int games)
    {
        process.Value = FormattableString.Invariant($"{wins}/{games}");
        (process.Active, CompleteImg.Active) = (wins != games, wins == games);
    }
}

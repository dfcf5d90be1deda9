namespace Tamberlyn.Game;

/// <summary>A column of the options panel. Each row reads its value afresh at <see cref="Refresh"/>.</summary>
public sealed class OptionRows : Node
{
    public const float RowWidth = 580, RowHeight = 78, Gap = 12;

    readonly List<Action> refreshers = [];
    readonly StackLayout stack;
    readonly Action<bool> onChanged;

    /// <param name="onChanged">Called after a row has changed its option, with whether the reward depends on it.</param>
    public OptionRows(Action<bool> onChanged)
    {
        (this.onChanged, Width, Pivot) = (onChanged, RowWidth, Anchors.Top);
        stack = Attach(new StackLayout { Spacing = Gap, FitsContent = true });
    }

    /// <summary>Adds a strip with one tab for each value.</summary>
    public void AddChoice(int[] values, Func<int, string> captionKey, Func<int> get, Action<int> set)
    {
        var strip = Add(new TabStrip([.. values.Select(value => Ui.Localized(captionKey(value)))], Choose, fontSize: 28));
        strip.Sized(RowWidth + 6, RowHeight);
        refreshers.Add(() => strip.Mark(Array.IndexOf(values, get())));

        void Choose(int index)
        {
            set(values[index]);
            onChanged(true);
        }
    }

    public void AddWinnable(SavedGame game, Func<bool>? offered = null)
    {
        var row = AddSwitch("Check", "Options.Winnable", () => game.WinningDeal, on => game.WinningDeal = on, setsReward: true);
        refreshers.Add(() => row.Active = offered?.Invoke() ?? true);
    }

    public void AddQuickPlay(Func<bool> get, Action<bool> set) => AddSwitch("Auto", "Options.QuickPlay", get, set);

    public SwitchRow AddSwitch(string icon, string captionKey, Func<bool> get, Action<bool> set, bool setsReward = false)
    {
        var row = Add(new SwitchRow(icon, Ui.Localized(captionKey), Flip).Sized(RowWidth, RowHeight));
        refreshers.Add(() => row.IsOn = get());
        return row;

        void Flip()
        {
            set(!get());
            onChanged(setsReward);
        }
    }

    /// <summary>Adds a line of explanation as high as a row, so that it can stand in for one.</summary>
    public void AddNote(string key, Func<bool> shown)
    {
        var note = Add(new Text(Ui.Localized(key), 26) { Color = Palette.Quiet }.Sized(RowWidth, RowHeight));
        refreshers.Add(() => note.Active = shown());
    }

    /// <summary>Adds two buttons side by side.</summary>
    public void AddPair(Button left, Button right)
    {
        var row = Add(new Node().Sized(RowWidth, RowHeight));
        row.Add(left).At(Anchors.Left, left.Width / 2, 0);
        row.Add(right).At(Anchors.Right, -right.Width / 2, 0);
    }

    public void Refresh()
    {
        refreshers.ForEach(refresh => refresh());
        stack.Arrange();
    }
}

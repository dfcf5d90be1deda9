namespace Tamberlyn.Game;

/// <summary>A row of equal tabs across its own width, one of them chosen. Each tab is a button named after its caption.</summary>
public sealed class TabStrip : Node
{
    const float Gap = 6;

    readonly List<(Button Button, Text Caption)> tabs = [];
    readonly Action<int> onChosen;

    public TabStrip(IReadOnlyList<string> captions, Action<int> onChosen, float fontSize = 26)
    {
        this.onChosen = onChosen;
        foreach (var (index, caption) in captions.Index())
        {
            var button = Add(new Button(() => Choose(index)) { Name = caption }.Stretch(left: Gap / 2, right: Gap / 2));
            (button.AnchorMin, button.AnchorMax) = (new((float)index / captions.Count, 0), new((index + 1f) / captions.Count, 1));
            tabs.Add((button, button.Add(Ui.Heading(caption, fontSize).Stretch(left: 10, right: 10))));
        }

        Mark(0);
    }

    public int Chosen { get; private set; }

    public Button this[int index] => tabs[index].Button;

    /// <summary>Chooses a tab as a click does.</summary>
    public void Choose(int index)
    {
        Mark(index);
        onChosen(index);
    }

    /// <summary>Shows a tab as the chosen one, and tells nobody.</summary>
    public void Mark(int chosen)
    {
        Chosen = chosen;
        foreach (var (index, (button, caption)) in tabs.Index())
        {
            (index == chosen ? Skin.TabSelected : Skin.TabNormal).Dress(button);
            caption.Color = index == chosen ? Config.tabSelected : Config.tabNormal;
        }
    }
}

using Tamberlyn.Game;

namespace Tamberlyn.Testing;

public sealed partial class Driver
{
    /// <summary>The button that buys a catalogue item, or chooses it once it is owned. Items are named like "Table spring".</summary>
    public Button ItemButton(string item) => Find(item).Tree().OfType<Button>().Last(button => button.IsShown);

    public Driver ChooseItem(string item)
    {
        Tap(ItemButton(item));
        Settle();
        return this;
    }

    public Driver OpenThemePopup()
    {
        TapMenu(Ui.Localized("Bar.Theme"));
        Settle();
        return this;
    }
}

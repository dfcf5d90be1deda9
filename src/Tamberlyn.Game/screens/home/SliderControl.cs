namespace Tamberlyn.Game;

public sealed partial class SliderControl : Node
{
    public SliderControl()
    {
        Singletons.Register(this);
        this.Stretch();
        Add(new ThemeView());
        Add(new GameMainView());
        Add(new DailyChallengeView());
        Add(new RoomView());
    }

    public static SliderControl Instance => Singletons.Get<SliderControl>();

    public int valueNum { get; private set; } = Tab.Games;

    public void OnButtonClick(int value) => valueNum = value;

    public void UpdateRoomIcon() { }

    /// <summary>The red dot on a tab, which that tab's page switches.</summary>
    public void ShowNotice(int tab, bool shown) { }

    /// <summary>Slides the tab bar out of the way and back.</summary>
    public void SlideTabBar(bool away) { }

    public static class Tab
    {
        public const int Themes = 1, Games = 2, Challenge = 3, Room = 4;
    }
}

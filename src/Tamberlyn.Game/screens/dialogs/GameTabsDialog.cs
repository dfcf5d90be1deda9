namespace Tamberlyn.Game;

/// <summary>A dialog with a tab for each game over one page, which is built afresh whenever it comes into view.</summary>
public abstract class GameTabsDialog : DialogView
{
    const float TabHeight = 64, ArrowRoom = 54;

    readonly TabStrip tabs;
    readonly Button Arrow;

    protected GameTabsDialog(Config.UITag tag, string title, PopupMotion? motion = null) : base(tag, title, 0, 0, motion)
    {
        const float Margin = DialogPanel.Margin, Top = DialogPanel.HeaderHeight;
        tabs = Panel.Add(new TabStrip([.. Enum.GetValues<CommonSetting.Mode>().Select(GamePages.TitleOf)], _ => ShowPage()));
        Page = Panel.Add(new ScrollView().Stretch(Margin, Top + TabHeight + 12, Margin, ArrowRoom));
        Arrow = Panel.Add(Ui.IconButton("ChevronDown", 60, ScrollOn).At(Anchors.Bottom, 0, 24));
    }

    /// <summary>The game of the chosen tab.</summary>
    public CommonSetting.Mode Game
    {
        get => (CommonSetting.Mode)tabs.Chosen;
        protected set => tabs.Mark((int)value);
    }

    protected ScrollView Page { get; }

    /// <summary>The panel's size for the current shape.</summary>
    protected abstract Vector2 PanelSize { get; }

    public override void LayOut()
    {
        Panel.Size = PanelSize;
        tabs.Sized(Page.Width, TabHeight).At(Anchors.Top, 0, -DialogPanel.HeaderHeight - TabHeight / 2);
        if (Popup.Active)
            ShowPage();
    }

    /// <summary>Fills the page's empty content, which is as wide as the page, and gives it its height.</summary>
    protected abstract void Fill(Node content);

    protected override void Open()
    {
        ShowPage();
        base.Open();
    }

    // The hint that more lies below.
    protected override void Update()
    {
        const float NearTheEnd = 20;
        Arrow.Visible = Page.Offset < Page.MaxOffset - NearTheEnd;
    }

    void ShowPage()
    {
        Page.KillTweens();
        Page.Content.DestroyChildren();
        Fill(Page.Content);
        Page.Offset = 0;
    }

    void ScrollOn()
    {
        Page.KillTweens();
        Page.TweenValue(() => Page.Offset, offset => Page.Offset = offset, Page.Offset + Page.Height * 0.85f, 0.35f);
    }
}

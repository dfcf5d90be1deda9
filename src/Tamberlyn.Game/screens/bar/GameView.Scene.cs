/*
 * Builds the bar's node tree once, in the constructor, and wires each button to its handler. Few
 * places are settled here: PlaceTop, PlaceBottom and PlaceBadge set the rest, and run again when
 * the screen is laid out or the hand changes. The view starts inactive; opening a game activates
 * it, and OnEnable then fills in the values that depend on that game.
 */
namespace Tamberlyn.Game;

public sealed partial class GameView
{
    const float MenuWidth = 430, MenuHeight = 110;
    /// <summary>
    /// The step between button centres. Four buttons lie at -154.5, -51.5, 51.5 and 154.5, each 96
    /// wide with 7 between them, so they span 405 of the menu's 430.
    /// </summary>
    const float MenuStep = 103;

    readonly Image TopUI, BottomUI, MenuUI, FadeImg, hintPill, tutorialTail;
    readonly Readout scoreText, timeText, moveText;
    readonly BarButton backBtn, hintBtn, UndoBtn, menuBtn, arrow;

    // From the middle of the screen outwards. The last comes to lie where the handle was, so a double click must be harmless.
    readonly BarButton[] menuButtons;
    readonly Button levelImg, settingTutorial;
    readonly Text levelText, detailInfo, hintText;
    readonly RewardLine detailInfo2;
    readonly BonusButton bonusBtn;

    public GameView()
    {
        Singletons.Register(this);
        this.Stretch().Active = false;
        IsSeenWhole = true;

        hintPill = Add(Ui.Box(Skin.Pill, 0, 52));
        hintPill.Active = false;
        hintText = hintPill.Add(Ui.Heading("", 26));

        TopUI = Add(Ui.Box(Skin.Bar));
        backBtn = TopUI.Add(new BarButton("Back", "Bar.Back", ClickBack));
        scoreText = TopUI.Add(new Readout("Bar.Score", "0"));
        timeText = TopUI.Add(new Readout("Bar.Time", GameHelper.CaculateTime(0, showHour: false)));
        moveText = TopUI.Add(new Readout("Bar.Moves", "0"));
        hintBtn = TopUI.Add(new BarButton("Hint", "Bar.Hint", ClickHint));
        UndoBtn = TopUI.Add(new BarButton("Undo", "Bar.Undo", ClickUndo));

        BottomUI = Add(Ui.Box(Skin.Bar));
        bonusBtn = BottomUI.Add(new BonusButton(ClickBonus));
        TopUI.BlocksInput = BottomUI.BlocksInput = true;
        // The top bar is only the first parent: PlaceBadge moves the badge to whichever bar suits
        // the screen's orientation.
        levelImg = TopUI.Add(new Button(ClickLevel) { Name = "Badge", Size = new(150, 56) });
        levelText = levelImg.Add(Ui.Heading("", 22, 90).At(20, 1));

        // The menu slides off the screen's shape, and must not show in the window's margin. It is a screen of its own.
        MenuUI = Add(new Node { Clips = true, IsSeenWhole = true }.Stretch()).Add(Ui.Box(Skin.Bar, MenuWidth, MenuHeight));
        MenuUI.BlocksInput = true;
        arrow = MenuUI.Add(new BarButton("Menu", "Bar.Menu", () => SwitchMenu(0)).Fitted(HandleWidth, 76));
        Skin.Blue.Dress(arrow);
        // Kept in a field as well as in the row, because PlaceBottom points the hint bubble's tail
        // at its X.
        menuBtn = new("Options", "Bar.Options", ClickSetting);
        menuButtons =
        [
            new("New", "Bar.New", ClickNew), new("Replay", "Bar.Replay", ClickReplayAlert),
            new("Theme", "Bar.Theme", ClickTheme), menuBtn,
        ];
        foreach (var button in menuButtons)
            MenuUI.Add(button.Fitted(MenuStep - 7, 90));

        FadeImg = Add(Ui.Box(Skin.Panel, 460, 156));
        FadeImg.Active = false;
        detailInfo = FadeImg.Add(Ui.Heading("", 25, 390).At(0, 28));
        detailInfo2 = FadeImg.Add(new RewardLine().At(0, -22));

        // A tap on the bubble closes it through CloseSettingTutorial, which also marks the hint as
        // seen.
        settingTutorial = Add(Skin.Bubble.Dress(new Button(CloseSettingTutorial) { Name = "OptionsHint", Active = false }));
        settingTutorial.Sized(330, 96).Add(Ui.Paragraph(Ui.Localized("Bar.OptionsHint"), 25, 290, 80)).Color = Palette.Ink;
        tutorialTail = settingTutorial.Add(Ui.Picture("BubbleTail", 28, 16));
    }

    /// <summary>A value under its caption.</summary>
    sealed class Readout : Node
    {
        readonly Text value;

        /// <summary>
        /// The translated caption goes to the base node and is read back as Name for the label.
        /// </summary>
        public Readout(string captionKey, string start) : base(Ui.Localized(captionKey))
        {
            Add(Ui.Label(Name, 19).At(0, 18)).Color = Palette.Quiet;
            value = Add(Ui.Heading(start, 29, 122).At(0, -13));
        }

        public string Value
        {
            get => value.Value;
            // Inside the setter the bare name means the incoming string, so the text node needs
            // the qualifier.
            set => this.value.Value = value;
        }
    }
}

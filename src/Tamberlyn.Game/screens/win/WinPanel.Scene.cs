/*
 * Builds the win panel's whole tree once and fits it to the screen. PanelTransform dims the window
 * and starts inactive; content, inside it, carries all the rest. What is added later lies over
 * what came before, so the order in the constructor matters. LayOut scales and shifts content as
 * one piece, then PlaceButtons settles whether the bonus button shows and where the row of buttons
 * goes.
 */
namespace Tamberlyn.Game;

public sealed partial class WinPanel
{
    /// <summary>
    /// Shared by the emblem, level-up arrow, level number, star field and confetti, which therefore
    /// move together when it changes.
    /// </summary>
    const float EmblemY = 300;
    const float RowStep = 60;
    const float ButtonsY = -315, ButtonsUnderBonusY = -375;
    const int StarCount = 6;

    // The stars fly to this height of their parent, which puts it on the medallion.
    const float StarsTargetY = 200;

    // Switched on for one showing, and the owner of all its routines.
    readonly Fill PanelTransform;
    readonly Node content, buttons;
    readonly Animation anima1, anima2;
    readonly Text levelText, winText, expsText, coinsText, bonusExpsAnima;
    readonly Slider levelProcess;
    readonly Image staticPanel, expsBadge, coinsBadge, extraBadge, levelUpObj;
    readonly ResultRow scoreRow, timeRow, moveRow;
    readonly Image[] stars;
    readonly Button Bonus;

    public WinPanel() : base(Config.UITag.Win)
    {
        Singletons.Register(this);
        PanelTransform = Add(new Fill(Palette.Dim.WithAlpha(0.8f)) { FillsWindow = true, BlocksInput = true, Active = false });
        // LayOut scales this node and not its parent, so the dimming keeps its full size in
        // landscape.
        content = PanelTransform.Add(new Node("Content"));

        anima1 = content.Add(WinEffects.NewEmblem().At(0, EmblemY));
        winText = anima1.Add(Ui.Heading(Ui.Localized("Win.Title"), 42, 330).At(0, WinEffects.TitleY));
        levelProcess = content.Add(Ui.ProgressBar(Skin.FillGold, 380, 28).At(8, 114));
        levelProcess.Add(Ui.Picture("Star", 48, 48).At(Anchors.Left, -6, 2));
        levelUpObj = content.Add(Ui.Picture("LevelUpArrow", 64, 80).At(104, EmblemY));
        levelUpObj.Active = false;

        staticPanel = content.Add(Ui.Box(Skin.Panel, 640, 284).At(0, -44));
        staticPanel.Add(Ui.Label(Ui.Localized("Win.Yours"), 22).At(ResultRow.YoursX, 94)).Color = Palette.Quiet;
        staticPanel.Add(Ui.Label(Ui.Localized("Win.Best"), 22).At(ResultRow.BestX, 94)).Color = Palette.Quiet;
        var rows = staticPanel.Add(new Node("Rows").At(0, -18));
        // The strips lie at -60, 0 and 60, each 52 high, which leaves gaps of 8. They are added
        // before the result rows so that the figures lie over them.
        for (var row = -1; row <= 1; row++)
            rows.Add(new Fill(Palette.Ink.WithAlpha(0.6f)) { CornerRadius = 14 }.Sized(572, RowStep - 8).At(0, row * RowStep));
        (scoreRow, timeRow, moveRow) = (rows.Add(new ResultRow()), rows.Add(new ResultRow()), rows.Add(new ResultRow()));

        (expsBadge, expsText) = AddBadge("Star", -112);
        (coinsBadge, coinsText) = AddBadge("Coin", 124);
        // A child of the experience badge, so it goes wherever the badge goes.
        extraBadge = expsBadge.Add(Ui.Box(Skin.Tag, 76, 32).At(Anchors.TopRight, -16, -2));
        extraBadge.Add(Ui.Heading(Ui.Localized("Win.Extra"), 17, 62));
        bonusExpsAnima = content.Add(Ui.Heading("", 40));
        bonusExpsAnima.Color = Palette.Green;

        // The field lies at 300 - 200 = 100, so a star at height 200 within it is at 300 in
        // content, the medallion's middle. starsPos uses the same space: the badge at -214 becomes
        // -314, and 100 more brings it back to -214.
        var starField = content.Add(new Node("Stars").At(0, EmblemY - StarsTargetY));
        stars = [.. Enumerable.Range(0, StarCount).Select(_ => starField.Add(Ui.Picture("Star", 40, 40)))];

        // The number lies over the stars, which fly into the medallion just as it begins to climb.
        levelText = content.Add(new Text("", 60) { Bold = true, Color = Config.levelColor }.Sized(96, 0).At(0, EmblemY - 8));
        levelText.Add(new Text(Ui.Localized("Win.Level"), 17) { Bold = true, Color = Config.levelColor }.At(0, 38));

        buttons = content.Add(new Node("Buttons"));
        buttons.Add(Ui.TextButton(Skin.Blue, Ui.Localized("Options.Home"), 240, 84, () => GameView.Instance.ClickBack(), "Home"))
            .At(-178, 0);
        buttons.Add(Ui.TextButton(Skin.Green, Ui.Localized("Popup.NewGame"), 340, 84, () => GameView.Instance.ClickNew(), "New"))
            .At(128, 0);
        Bonus = buttons.Add(Ui.TextButton(Skin.Gold, Ui.Localized("Win.Bonus"), 400, 68, ClickBonus, "Video").At(0, 84));

        // Added last, so the confetti falls in front of the panel and its buttons.
        anima2 = content.Add(WinEffects.NewConfetti().At(0, EmblemY));
    }

    /// <summary>Where the stars set off: the picture on the experience badge.</summary>
    Vector2 starsPos => expsBadge.Position + new Vector2(-expsBadge.Width / 2, StarsTargetY - EmblemY);

    public override void LayOut()
    {
        content.Scale = new(CanvasInfo.IsHorScreen ? 0.8f : 1);
        content.Y = CanvasInfo.IsHorScreen ? -42 : 0;
        PlaceButtons();
    }

    /// <summary>
    /// The choice is made only when this is called, so call it again after isReward or the advert's
    /// readiness changes.
    /// </summary>
    void PlaceButtons()
    {
        // The bonus needs portrait, a reward not yet taken and a loaded advert.
        Bonus.Active = !CanvasInfo.IsHorScreen && !isReward && ADManager.Instance.IsRewardLoaded();
        // The row drops by 60 to make room. The bonus button sits 84 above it, at -291 with its
        // top at -257, just clear of the badges, which end at -243. Without the drop it would be
        // at -231, on top of them.
        buttons.Y = Bonus.Active ? ButtonsUnderBonusY : ButtonsY;
    }

    (Image Badge, Text Amount) AddBadge(string picture, float x)
    {
        var badge = content.Add(Ui.Box(Skin.Bar, 170, 58).At(x, -214));
        badge.Add(Ui.Picture(picture, 68, 68).At(Anchors.Left, 4, 0));
        return (badge, badge.Add(Ui.Heading("", 34, 110).At(14, 0)));
    }
}

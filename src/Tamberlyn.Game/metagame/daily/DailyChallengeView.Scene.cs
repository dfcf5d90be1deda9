/*
 * Builds the daily challenge page and arranges it for both orientations. The constructor makes the
 * month's progress panel, the date panel, one row for each game and the stars of a celebration;
 * the other parts of the class fill and animate them. LayOut only moves and sizes the blocks,
 * while each row arranges its own inside.
 */
namespace Tamberlyn.Game;

public sealed partial class DailyChallengeView
{
    /// <summary>
    /// AddExpsAnimation starts the stars 0.1 seconds apart and then waits one second, so five make
    /// a show of 1.5 seconds.
    /// </summary>
    const int StarCount = 5;

    readonly Image Challenge_Top, Challenge_DataTitle, ArchiveImg;
    readonly Node contents;
    readonly StackLayout rowLayout;
    readonly ChallengeRow[] challenges;
    readonly Button leftBtn, rightBtn;
    readonly Text TitleDate, weekday, TitleExpProcess, ExpsText;
    readonly Slider expProcess;
    readonly Animation processEffect, archiveEffect;
    readonly Animation[] starts;

    public DailyChallengeView() : base(Config.UITag.Challenge)
    {
        Singletons.Register(this);

        Challenge_Top = Add(Ui.Box(Skin.Panel));
        archiveEffect = Challenge_Top.Add(DailyEffects.NewMedalGlow().At(Anchors.Left, 96, 0));
        ArchiveImg = Challenge_Top.Add(new Image { Name = "Medal" }.Sized(108, 120).At(Anchors.Left, 96, 2));
        TitleExpProcess = Challenge_Top.Add(Ui.Heading("", 28, 390).At(8, 30));
        expProcess = Challenge_Top.Add(Ui.ProgressBar(Skin.FillGreen, 390, 40).At(8, -24));
        // A child of the bar's fill, so the shine stretches over the filled part and not the whole
        // bar.
        processEffect = expProcess.Fill.Add(DailyEffects.NewBarShine().Stretch());
        ExpsText = expProcess.Add(Ui.Heading("", 23));
        rightBtn = Challenge_Top.Add(Ui.IconButton("Trophy", 88, ClickHistory).At(Anchors.Right, -84, 0));

        Challenge_DataTitle = Add(Ui.Box(Skin.Panel));
        leftBtn = Challenge_DataTitle.Add(Ui.IconButton("Calendar", 88, ClickCalendar).At(Anchors.Left, 88, 0));
        TitleDate = Challenge_DataTitle.Add(Ui.Heading("", 38, 270));
        weekday = Challenge_DataTitle.Add(Ui.Label("", 26));
        weekday.Color = Palette.Quiet;

        contents = Add(new Node("Games"));
        rowLayout = contents.Attach(new StackLayout());
        // Rows are later looked up as challenges[(int)game]. GetValues sorts by value, so this
        // holds while the modes number from 0 without gaps.
        challenges = Array.ConvertAll(
            Enum.GetValues<CommonSetting.Mode>(), game => contents.Add(new ChallengeRow(game, () => ClickDailyChallenge(game))));

        // Stars are children of the page itself, so their flight is given in its space through
        // ToLocal.
        starts = [.. Enumerable.Range(0, StarCount).Select(_ => Add(DailyEffects.NewStar()))];
    }

    public override void LayOut()
    {
        if (CanvasInfo.IsHorScreen)
        {
            Challenge_DataTitle.Sized(490, 200).At(-365, 158);
            Challenge_Top.Sized(720, 200).At(250, 158);
            // Exactly wide enough for four tiles: 4 * 282 + 3 * 20 = 1188. A change to the tile's
            // size or the spacing must be matched here.
            contents.Sized(1188, 270).At(0, -76);
            (rowLayout.Axis, rowLayout.Spacing) = (Axis.Horizontal, 20);
            TitleDate.At(Anchors.Center, 50, 20);
            weekday.At(Anchors.Center, 50, -26).Align = Anchors.Center;
        }
        else
        {
            // Added to the three blocks alike, so they move down by 26 together and keep their
            // distances.
            var lift = GameHelper.IphoneX() ? -26 : 0;
            Challenge_Top.Sized(710, 182).At(0, 452 + lift);
            Challenge_DataTitle.Sized(710, 148).At(0, 304 + lift);
            // Holds four rows in the same way: 4 * 170 + 3 * 10 = 710.
            contents.Sized(670, 710).At(0, -124 + lift);
            (rowLayout.Axis, rowLayout.Spacing) = (Axis.Vertical, 10);
            TitleDate.At(Anchors.Center, 0, 2);
            weekday.At(Anchors.Right, -48, 0).Align = Anchors.Right;
        }
    }
}

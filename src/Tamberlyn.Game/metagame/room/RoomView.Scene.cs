/*
 * Builds the room page's node tree in the constructor and keeps references to the nodes that the
 * rest of the class updates. The scrolling content holds the room picture, the light effect and a
 * paint button for each placement in RoomPlan, while the level bar and corner buttons are added to
 * the page itself. Panels go to Overlay instead, a separate node that the home frame can lay over
 * its own bars. Clicks come back through the handlers passed in here; progress, badge and tints
 * are filled in later by Refresh.
 */
namespace Tamberlyn.Game;

public sealed partial class RoomView
{
    /// <summary>
    /// CheckAvailable tints a slot's paint button with this when the second look is unowned and the
    /// coins cover its price; otherwise it resets the button to white.
    /// </summary>
    static readonly Color Affordable = new(0, 1, 0);

    readonly ScrollView roomView;
    readonly Node Room_RoomBG, paintLayer, bottom;
    readonly RoomPicture RoomObj;
    readonly Animation lightEffect;
    readonly Dictionary<FurnitureSlot, Button> paintBtns = [];
    readonly Slider levelSlider;
    readonly Text levelText;
    readonly RewardBoxButton rewardBox;
    readonly Button shareBtn, paintBtn, back_btn;
    readonly Image paintBadge;
    readonly LookEditor paint_editor;
    readonly Blocker arrivalMask;
    readonly RewardPanel rewardPanel;
    readonly CompletePanel completePanel;
    readonly FurnitureTutorial tutorPanel;
    readonly ShareView shareView;

    public RoomView() : base(Config.UITag.Room)
    {
        Singletons.Register(this);
        roomView = Add(new ScrollView(Axis.Horizontal) { ShowsIndicator = false });
        Room_RoomBG = roomView.Content.Add(new Node("RoomBG") { HasSteadyScale = true });
        RoomObj = Room_RoomBG.Add(new RoomPicture());
        lightEffect = Room_RoomBG.Add(RewardEffects.NewLight());
        // The paint buttons share the picture's scrolling parent, so they move with the room and
        // stay over their furniture.
        paintLayer = Room_RoomBG.Add(new Node("PaintButtons"));
        foreach (var placement in RoomPlan.All)
            paintBtns[placement.Slot] = paintLayer.Add(NewPaintButton(placement));

        bottom = Add(Ui.Box(Skin.Pill, 300, 52));
        bottom.Add(Ui.Icon("Room", 30).At(Anchors.Left, 32, 1));
        levelSlider = bottom.Add(Ui.ProgressBar(Skin.FillGreen, 0, 0).Stretch(58, 12, 14, 12));
        levelText = levelSlider.Add(Ui.Heading("", 18));

        rewardBox = Add(new RewardBoxButton(OpenBox) { Anchor = Anchors.BottomRight });
        shareBtn = AddCornerButton("Share", ClickShare);
        paintBtn = AddCornerButton("Paint", ClickPaintButton);
        paintBadge = paintBtn.Add(Ui.Notice().At(32, 34));
        // Shares its handler and its corner with paintBtn, so one click handler serves both
        // directions. It starts hidden, because the page opens outside paint mode.
        back_btn = AddCornerButton("Back", ClickPaintButton);
        back_btn.Active = false;
        paint_editor = Add(new LookEditor(ClickNewItem, ClickPaintSave, ClickPaintCancel) { Anchor = Anchors.Bottom });

        arrivalMask = Overlay.Add(new Blocker("ArrivalMask"));
        rewardPanel = Overlay.Add(new RewardPanel(ClaimClick));
        completePanel = Overlay.Add(new CompletePanel());
        tutorPanel = Overlay.Add(new FurnitureTutorial());
        shareView = Overlay.Add(new ShareView());
    }

    Button AddCornerButton(string icon, Action onClick) => Add(Ui.IconButton(icon, 104, onClick).At(Anchors.BottomLeft, 0, 0));

    Button NewPaintButton(RoomPlan.Placement placement)
    {
        // The lambda captures this placement, which lets one handler tell the slots apart.
        var button = new Button(() => ClickPaintItem(placement.Slot))
        {
            Name = "Paint " + placement.Slot.Key,
            Sprite = RoomPlan.Sprite("Marker"),
            Position = placement.PaintButton,
            Size = new(70),
            Active = false,
        };
        // The face lies on the tinted disc, of which a rim stays in view.
        button.Add(Ui.Picture("ButtonRound", 52, 52).At(0, 1)).Add(Ui.Icon("Paint", 28).At(0, 2));
        return button;
    }

    void ClickShare()
    {
        AudioControl.Instance.PlaySound(Config.SoundType.tap);
        // The picture is captured at the click, so it shows the furniture as it stands at that
        // moment.
        shareView.Open(RoomCamera.CaptureRoomPicture(RoomObj));
    }
}

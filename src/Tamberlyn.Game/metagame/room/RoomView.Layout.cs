namespace Tamberlyn.Game;

public sealed partial class RoomView
{
    // View positions: the x of the room's left edge on a screen this wide.
    const float NarrowWidth = 720;
    const float LeftEndX = 0, MiddleX = -443, RightEndX = -863;

    // Units by which decorate mode slides the controls out of the way, and the seconds that it takes.
    const float SlideDistance = 500, SlideSeconds = 0.3f;

    // The y of the room's middle. On the lowest screen it keeps the lamp in view above and the table top below.
    const float RoomRise = -20, RoomRiseWhenLow = -40;

    Vector2 fittedWindow;
    Vector2 sharePlace, paintPlace, bottomPlace;

    float RoomScale => Room_RoomBG.Scale.X;

    public override void LayOut()
    {
        if (painting)
            ClickPaint(move: false);
        if (CanvasInfo.IsHorScreen)
            LayOutLandscape();
        else
            LayOutPortrait();
        back_btn.Position = sharePlace;
        SlideControls(seconds: 0);
        rewardPanel.LayOut();
        FitWindow();
        roomView.Offset = OffsetOf(MiddleX);
    }

    // A resize within one shape is no layout switch, yet the room has to keep covering the margins.
    protected override void Update()
    {
        if (fittedWindow != Stage.Screen.WindowRect.Size)
            FitWindow();
    }

    void LayOutPortrait()
    {
        var (left, y) = GameHelper.IphoneX() ? (90, 380) : (70, 295);
        (sharePlace, paintPlace) = (new(left, y), new(left + 120, y));
        rewardBox.At(-131, y);
        paint_editor.At(0, GameHelper.IphoneX() ? y : 320);
        (bottom.Anchor, bottom.Width, bottomPlace) = (Anchors.Bottom, 660, new(0, y - 105));
        shareBtn.Scale = paintBtn.Scale = back_btn.Scale = Vector2.One;
    }

    void LayOutLandscape()
    {
        var isLong = GameHelper.HorIponeX();
        (sharePlace, paintPlace) = isLong ? (new(190, 100), new(190, 220))
            : GameHelper.HorIpad() ? (new(90, 70), new(90, 180))
            : (new Vector2(90, 90), new Vector2(90, 200));
        rewardBox.Position = isLong ? new(-252, 180) : new(-150, 210);
        paint_editor.At(0, 170);
        (bottom.Anchor, bottom.Width, bottomPlace) = (Anchors.Top, 290, new(isLong ? -270 : 0, -50));
        shareBtn.Scale = paintBtn.Scale = back_btn.Scale = new(LandscapeScale());
    }

    static float LandscapeScale() => GameHelper.HorIponeX() ? 1.03f : GameMainScreenAdaptation.canvas_x / RoomPlan.Width;

    /// <summary>The room covers the window. It scrolls sideways where its width does not fit, as in portrait.</summary>
    void FitWindow()
    {
        // Units at its two ends together that may be cut off without hiding a piece.
        const float BareWall = 80;
        roomView.Size = fittedWindow = Stage.Screen.WindowRect.Size;
        var cover = Math.Max(fittedWindow.X / RoomPlan.Width, fittedWindow.Y / RoomPlan.Height);
        Room_RoomBG.Scale = new(Math.Max(cover, CanvasInfo.IsHorScreen ? LandscapeScale() : 1));
        var roomWidth = RoomPlan.Width * RoomScale;
        roomView.Content.Width = roomWidth - fittedWindow.X > BareWall ? roomWidth : fittedWindow.X;
        Room_RoomBG.KillTweens();
        Room_RoomBG.Y = RoomY();
    }

    /// <summary>While the editor is open the room rises as far as it must for the piece to be seen above it.</summary>
    float RoomY()
    {
        const float Clearance = 70;
        var y = GameHelper.HorIponeX() ? RoomRiseWhenLow : RoomRise;
        if (paint_editor.Slot is { } slot)
            y = Math.Max(y, paint_editor.WorldRect.Max.Y + Clearance - RoomPlan.Of(slot).PaintButton.Y * RoomScale);
        var spare = Math.Max(0, RoomPlan.Height * RoomScale - fittedWindow.Y) / 2;
        return Math.Clamp(y, -spare, spare);
    }

    /// <summary>The scroll offset at which this screen has the same middle as a narrow one at that view position.</summary>
    float OffsetOf(float viewX) => Math.Clamp((NarrowWidth / 2 - viewX) * RoomScale - roomView.Width / 2, 0, roomView.MaxOffset);

    Tween ScrollTo(float viewX, float seconds) =>
        roomView.TweenValue(() => roomView.Offset, offset => roomView.Offset = offset, OffsetOf(viewX), seconds);

    void BringIntoView(FurnitureSlot slot)
    {
        roomView.KillTweens();
        ScrollTo(slot.ViewX, 0.3f);
    }

    /// <summary>Takes the controls to their places, which are off the screen in decorate mode.</summary>
    void SlideControls(float seconds)
    {
        var away = painting ? SlideDistance : 0;
        Slide(shareBtn, sharePlace - new Vector2(away, 0));
        Slide(paintBtn, paintPlace - new Vector2(away, 0));
        Slide(bottom, bottomPlace + new Vector2(0, CanvasInfo.IsHorScreen ? away : -away));

        void Slide(Node control, Vector2 place)
        {
            control.KillTweens();
            if (seconds == 0)
            {
                (control.Position, control.Visible) = (place, !painting);
                return;
            }

            control.Visible = true;
            control.TweenPosition(place, seconds).OnComplete(() => control.Visible = !painting);
        }
    }
}

/*
 * Shows one popup with two variants, an invitation to the newly opened room or a notice that a
 * reward box is ready. Callers drive it by messages whose optional bool argument picks the
 * variant, and the choice is remembered in unlockRoom until another bool arrives. Both variants
 * are built once and toggled on opening. Claiming leads to the room tab, while the box variant can
 * also be put off.
 */
namespace Tamberlyn.Game;

/// <summary>Announces the room when it opens, and later each reward box. The back key does not close it.</summary>
public sealed class UnLockRoomView : UIBase
{
    /// <summary>
    /// Shrinks the panel for landscape: its 620 by 740 box becomes about 484 by 540.
    /// </summary>
    static readonly Vector2 LandscapeScale = new(0.78f, 0.73f);

    readonly Popup mask;
    readonly Node unlockPanel, roomVariant, boxVariant;
    readonly Text title;

    /// <summary>It is the room that has opened, not a box that is ready.</summary>
    bool unlockRoom;

    public UnLockRoomView() : base(Config.UITag.UnLock)
    {
        var holder = new Node();
        unlockPanel = holder.Add(new Node("UnlockPanel"));
        unlockPanel.Add(new Balloons(new(262, 330)));
        unlockPanel.Add(Ui.Box(Skin.Panel, 620, 740));
        unlockPanel.Add(RewardEffects.NewReveal(560).At(0, 110)).Play(RewardEffects.Reveal, loop: true);
        title = unlockPanel.Add(Ui.Picture("Ribbon", 546, 143).At(0, 336)).Add(Ui.Heading("", 42, 360).At(0, 18));

        roomVariant = AddVariant("Invitation", new(462, 309), "UnLock.RoomText");
        roomVariant.Add(Ui.Box(Skin.Pill, 440, 56).At(0, -176)).Add(RewardBoxButton.NewPicture().Sized(72, 72).At(-178, 4));
        roomVariant.Add(Ui.Heading(Ui.Localized("UnLock.RoomReward"), 26, 330).At(32, -176)).Color = Palette.Gold;
        roomVariant.Add(Ui.TextButton(Skin.Green, Ui.Localized("UnLock.Visit"), 340, 92, ClickClaim).At(0, -274));

        boxVariant = AddVariant("Reward/Box", new(320), "UnLock.BoxText", textY: -130);
        boxVariant.Add(Ui.TextButton(Skin.Blue, Ui.Localized("UnLock.Later"), 250, 92, ClickClose).At(-136, -274));
        boxVariant.Add(Ui.TextButton(Skin.Green, Ui.Localized("Room.Claim"), 250, 92, ClickClaim).At(136, -274));

        mask = Add(new Popup(holder, stackTag: null) { Motion = new() { Opening = Ease.OutBack(), Closing = Ease.InBack() } });
    }

    public bool IsOpen => mask.IsOpen;

    public override void OnMessage(UIMessage message)
    {
        // An absent argument, or one that is not a bool, keeps the earlier choice. This runs
        // before the switch, so an Open message uses the bool it carries.
        unlockRoom = message.Argument as bool? ?? unlockRoom;
        switch (message.Command)
        {
            case Command.Open:
                OpenUnLock();
                break;
            case Command.Close:
                mask.Close();
                break;
            case Command.LayOut:
                LayOut();
                break;
        }
    }

    /// <summary>
    /// Sets both values for either orientation, so turning back to portrait undoes the landscape
    /// offset and scale.
    /// </summary>
    public override void LayOut()
    {
        mask.Panel.Y = CanvasInfo.IsHorScreen ? -50 : 0;
        unlockPanel.Scale = CanvasInfo.IsHorScreen ? LandscapeScale : Vector2.One;
    }

    /// <summary>
    /// The variant hangs under unlockPanel and scales with it. At the default textY of -96 the
    /// text, 90 high, spans -51 to -141 and ends above the invitation's pill, whose top is at -148.
    /// The box picture reaches lower, to -42, and its text is set at -130.
    /// </summary>
    Node AddVariant(string picture, Vector2 pictureSize, string textKey, float textY = -96)
    {
        var variant = unlockPanel.Add(new Node());
        variant.Add(new Image(RoomPlan.Sprite(picture)) { Size = pictureSize }.At(0, 118));
        variant.Add(Ui.Paragraph(Ui.Localized(textKey), 30, 480, 90).At(0, textY));
        return variant;
    }

    void OpenUnLock()
    {
        (roomVariant.Active, boxVariant.Active) = (unlockRoom, !unlockRoom);
        title.Value = Ui.Localized(unlockRoom ? "UnLock.RoomTitle" : "UnLock.BoxTitle");
        mask.Open();
    }

    void ClickClose()
    {
        AudioControl.Instance.PlaySound(Config.SoundType.tap);
        mask.Close();
    }

    void ClickClaim()
    {
        // An open game page is left first through its own back action; only then does the popup
        // close and the tab bar switch to the room.
        if (GamePages.All.Any(page => page.IsOpen))
            GameView.Instance.ClickBack();
        mask.Close();
        SliderControl.Instance.OnButtonClick(SliderControl.Tab.Room);
    }

    public static class Command
    {
        public const int Open = 1, Close = 2, LayOut = 3;
    }
}

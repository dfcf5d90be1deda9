/*
 * Shows the opening of a box in steps that RoomView drives. It runs OpenBoxAnima to its end, draws
 * a piece and passes it to Reveal, then hides the panel when the piece is claimed. OpenBoxAnima
 * has to come first, because it resets what the last card left behind. LayOut sets the height from
 * which the box starts.
 */
namespace Tamberlyn.Game;

/// <summary>The dimmed screen on which a box is opened and the card of its piece comes out.</summary>
sealed class RewardPanel : Fill
{
    const float BoxScale = 2.25f, BoxLift = 10;

    static readonly Color nameColor = Color.FromBytes(8, 116, 247);

    readonly Animation animaOpenBox, reveal;
    readonly Image card, piece;
    readonly Text pieceName;
    readonly Button claimButton;

    public RewardPanel(Action onClaim) : base(Palette.Dim.WithAlpha(0.85f))
    {
        (FillsWindow, BlocksInput, Active) = (true, true, false);
        // Later children lie over earlier ones, so the rays stay behind the box, and the card
        // comes out in front of both.
        reveal = Add(RewardEffects.NewReveal(820).At(0, 120));
        animaOpenBox = Add(RewardEffects.NewBoxOpening(RewardBoxButton.PictureSize * BoxScale, BoxLift));
        card = Add(new Image(RoomPlan.Sprite("Reward/Card")) { Name = "RewardCard", Size = new(200, 250) });
        piece = card.Add(new Image { Fit = ImageFit.Contain, Size = new(142, 148) }.At(0, 23));
        pieceName = card.Add(new Text("", 21) { Bold = true, Color = nameColor, Size = new(150, 0) }.At(0, -78));
        claimButton = Add(Ui.TextButton(Skin.Green, Ui.Localized("Room.Claim"), 280, 84, onClaim));
    }

    public void LayOut()
    {
        animaOpenBox.Y = CanvasInfo.IsHorScreen ? -100 : -350;
        claimButton.Y = CanvasInfo.IsHorScreen ? -290 : -140;
    }

    /// <summary>Shows the panel, in which the box grows, shakes and bursts. The steps end when the card is due.</summary>
    public IEnumerable<Wait> OpenBoxAnima()
    {
        // Reset before the panel is shown, or the previous card would appear with it.
        InitRewardCard();
        Active = true;
        // This picture grows to the size and height at which the clip draws its box. It goes after
        // 0.53 s, just after the clip appears at 0.5 s, so there is no gap between them.
        var box = Add(RewardBoxButton.NewPicture().At(0, animaOpenBox.Y));
        box.TweenY(box.Y + BoxLift, 0.5f);
        box.TweenScale(BoxScale, 0.53f).OnComplete(box.Destroy);
        yield return Wait.Seconds(0.4f);
        AudioControl.Instance.PlaySound(Config.SoundType.openbox);
        // Starts unseen at 0.1 s and is shown a tenth later, just as the shaking begins at 0.2 s.
        animaOpenBox.Play(RewardEffects.OpenBox, fromSecond: 0.1f);
        yield return Wait.Seconds(0.1f);
        animaOpenBox.Alpha = 1;
        // Ends with the clip near 1.2 s, a quarter of a second after the burst; the lid is still
        // flying.
        yield return Wait.Seconds(1);
    }

    /// <summary>The card whirls out of the box and shows the piece.</summary>
    public void Reveal(FurnitureSlot slot)
    {
        // A whole number of turns, so the card ends upright.
        const float TenTurns = 3600;
        (piece.Sprite, pieceName.Value, claimButton.Active) = (slot.Preview(0), slot.Name, true);
        card.TweenPosition(reveal.Position, 1).Eased(Ease.OutExpo);
        card.TweenRotation(TenTurns, 1).Eased(Ease.OutExpo);
        card.TweenScale(1.5f, 0.5f).Eased(Ease.OutBack());
        piece.TweenAlpha(1, 0.1f);
        reveal.Play(RewardEffects.Reveal, loop: true);
        reveal.TweenAlpha(1, 0.3f);
        AudioControl.Instance.PlaySound(Config.SoundType.showitem);
    }

    void InitRewardCard()
    {
        // Tweens still running from an earlier card would overwrite the values set next.
        card.KillTweens();
        (card.Scale, card.Position, card.Rotation) = (Vector2.Zero, new(0, -250), 0);
        piece.Alpha = reveal.Alpha = animaOpenBox.Alpha = 0;
        claimButton.Active = false;
    }
}

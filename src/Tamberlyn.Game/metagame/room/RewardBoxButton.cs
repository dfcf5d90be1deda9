/*
 * Shows the reward box in one of two states, chosen by Show, which can be called repeatedly with
 * the same state. The pulse lives in boxSeq, which is non-null only while the box is due.
 */
namespace Tamberlyn.Game;

/// <summary>The reward box on the room page: grey with the level it waits for, or glowing and pulsing when it is due.</summary>
sealed class RewardBoxButton : Button
{
    public const float PictureSize = 140;

    static readonly Color Locked = new(0.5f, 0.5f, 0.5f);

    readonly Animation glow;
    readonly Image picture, label;
    readonly Text levelText;
    Tween? boxSeq;

    public RewardBoxButton(Action onClick) : base(onClick)
    {
        (Name, Size, DisabledAlpha) = ("RewardBox", new(120), 1);
        glow = Add(RewardEffects.NewReveal(270));
        glow.Play(RewardEffects.Reveal, loop: true);
        picture = Add(NewPicture());
        label = Add(Ui.Box(Skin.Pill, 132, 40).At(0, -44));
        label.Add(Ui.Icon("Lock", 22).At(-46, 1));
        levelText = label.Add(Ui.Heading("", 20, 88).At(12, 0));
    }

    public static Image NewPicture() => new(RoomPlan.Sprite("Reward/Box")) { Size = new(PictureSize) };

    public void Show(bool isDue, int dueLevel)
    {
        // DisabledAlpha is 1, so a locked box stays opaque and its grey comes from the picture's
        // colour alone.
        glow.Active = Interactable = isDue;
        label.Active = !isDue;
        levelText.Value = Ui.Localized("Room.Level", dueLevel);
        picture.Color = isDue ? Color.White : Locked;
        if (isDue)
        {
            // A pulse already running is kept; a second one would compete for the same scale.
            boxSeq ??= picture.Sequence()
                .Append(picture.TweenScale(1.1f, 0.6f))
                .Append(picture.TweenScale(1, 0.6f))
                .Loops(Tween.Forever);
            return;
        }

        // The pulse may be stopped at any scale between 1 and 1.1, so the size is reset below.
        boxSeq?.Kill();
        (boxSeq, picture.Scale) = (null, Vector2.One);
    }
}

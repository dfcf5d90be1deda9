/*
 * Shows one game of the day as playable, just won or done. The challenge page sets the state and
 * the variant line through Show, which then lays the row out again for the orientation. In a
 * celebration the page starts its stars at StarOrigin, and calls PopSeal after the calendar has
 * been refreshed.
 */
namespace Tamberlyn.Game;

/// <summary>One game of the chosen day on the challenge page: a wide row in portrait, a tile in landscape.</summary>
public sealed class ChallengeRow : Button
{
    readonly Image emblem, play, completeMask, complete;
    readonly Text title, variant;

    /// <summary>
    /// DisabledAlpha is 1 so that a row that cannot be clicked is not faded; the mask and seal mark
    /// a finished one instead.
    /// </summary>
    public ChallengeRow(CommonSetting.Mode game, Action onClick) : base(onClick)
    {
        (Name, DisabledAlpha) = ("Daily " + GamePages.TitleOf(game), 1);
        Skin.Tile.Dress(this);
        emblem = Add(Ui.Emblem(game, 140));
        title = Add(Ui.Heading(GamePages.TitleOf(game), 36));
        variant = Add(Ui.Label("", 26));
        variant.Color = Palette.Quiet;
        play = Add(Ui.Box(Skin.Green));
        play.Add(Ui.Heading(Ui.Localized("Challenge.Play"), 28).At(0, 4));
        completeMask = Add(Ui.Box(Skin.Round).Stretch());
        completeMask.Color = Palette.Ink.WithAlpha(0.45f);
        complete = Add(Ui.Picture("Done", 96, 96));
    }

    public enum State
    {
        Open,

        /// <summary>Just won; the seal comes when the stars have flown.</summary>
        AwaitingStars,

        Done,
    }

    public State Shown { get; private set; }

    /// <summary>Where the stars of a win set off, in world space.</summary>
    public Vector2 StarOrigin => play.WorldPosition;

    /// <summary>
    /// AwaitingStars keeps the play button in view, since the stars set off from it, but takes no
    /// clicks. The variant line is set before LayOut, which reads its length.
    /// </summary>
    public void Show(State state, string variantLine)
    {
        (Shown, variant.Value) = (state, variantLine);
        Interactable = state == State.Open;
        play.Active = state != State.Done;
        complete.Active = completeMask.Active = state == State.Done;
        LayOut();
    }

    public void PopSeal() => complete.TweenScale(1.5f, 0.3f).OnComplete(() => complete.TweenScale(1, 0.3f));

    /// <summary>
    /// Called from Show alone, so a new orientation reaches the row with the next Show.
    /// </summary>
    void LayOut()
    {
        // Without a variant line the title moves down towards the gap, in portrait from 22 to 2.
        var hasVariant = variant.Value.Length > 0;
        if (CanvasInfo.IsHorScreen)
        {
            this.Sized(282, 270);
            emblem.Sized(120, 120).At(0, 64);
            title.At(0, hasVariant ? -14 : -26);
            variant.At(0, -47);
            play.Sized(170, 62).At(0, -94);
            complete.Sized(62, 62).At(0, -95);
            (title.FontSize, variant.FontSize) = (30, 22);
            title.Align = variant.Align = Anchors.Center;
        }
        else
        {
            this.Sized(670, 170);
            emblem.Sized(140, 140).At(-241, 2);
            title.At(-150, hasVariant ? 22 : 2);
            variant.At(-150, -24);
            play.Sized(170, 76).At(222, 0);
            // The seal takes the play button's place, as Show never has both active.
            complete.Sized(96, 96).At(222, 2);
            (title.FontSize, variant.FontSize) = (38, 27);
            title.Align = variant.Align = Anchors.Left;
        }
    }
}

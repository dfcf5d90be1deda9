namespace Tamberlyn.Game;

// The motions in which a card turns about its middle. Each leaves it upright.
public sealed partial class PokerCard
{
    Tween? spin;

    /// <summary>
    /// Ends the last move and throws the card along a curve that bends towards <paramref name="control"/>, spinning by
    /// whole turns. It lets the pointer through until it lands.
    /// </summary>
    public Tween TossTo(Vector2 targetPos, Vector2 control, float degrees, float time)
    {
        const int PathPoints = 10;

        // Seconds by which the spin ends before the flight.
        const float SpinLead = 0.01f;

        Settle();
        TargetPosition = targetPos;
        CardBgSprite.BlocksInput = false;
        spin = this.TweenRotation(degrees, time - SpinLead).Eased(Ease.Linear).OnComplete(() => Rotation = 0);
        var path = Bezier.Path(Position, control, targetPos, PathPoints);
        return motion = this.TweenPath(path, time).Eased(Ease.Linear).OnComplete(Land);
    }

    /// <summary>Draws the eye to the card.</summary>
    public void Wiggle()
    {
        const float Degrees = 30, Time = 0.4f;
        spin?.Complete();
        spin = this.PunchRotation(Degrees, Time);
    }
}

namespace Tamberlyn.Game;

/// <summary>The cards whirl across the table and burst into fireworks.</summary>
public abstract class RotateBombCelebration : GameOverAnimation
{
    const int PathPoints = 9;
    const float LeastScale = 0.4f, MostScale = 0.6f;

    // Seconds. Every card bursts before the end of its path.
    const float TurnTime = 0.18f, PathTime = 1.2f, LeastFlight = 0.4f, MostFlight = 1.1f;

    protected override float LaunchInterval => 0.08f;

    /// <summary>How far to the right of its pile a card may be aimed: away from the side on which the piles lie.</summary>
    protected virtual (float From, float To) Reach(bool isLandscape, bool leftHand) => (isLandscape, leftHand) switch
    {
        (false, true) => (-900, float.PositiveInfinity),
        (false, false) => (float.NegativeInfinity, 900),
        (true, true) => (-1100, -300),
        (true, false) => (300, 1100),
    };

    protected override void Launch(PokerCard card, int pile)
    {
        var (leftDown, rightUp) = (Table.Bounds.GetLeftDown(), Table.Bounds.GetRightUp());
        var (from, to) = Reach(CanvasInfo.IsHorScreen, CommonSetting.Instance.LeftHand);
        var target = leftDown with { X = Random.Range(OnScreen(card.X + from), OnScreen(card.X + to)) };

        DORotate(card, target.X - card.X, TurnTime, Tween.Forever);
        card.TweenPath(Bezier.Path(card.Position, target with { Y = card.Y }, target, PathPoints), PathTime).Eased(Ease.InSine);
        After(Random.Range(LeastFlight, MostFlight), () => SetActiveFalse(card));

        // A firework beyond the edge would be seen by nobody.
        float OnScreen(float x) => Math.Clamp(x, leftDown.X, rightUp.X);
    }

    protected override bool IsGone(PokerCard card) => !card.Active;

    void SetActiveFalse(PokerCard card)
    {
        card.KillTweens();
        card.Active = false;
        Table.ParticleGameObject.Add(new Firework(Random)
        {
            Position = card.Position, Scale = new(Random.Range(LeastScale, MostScale)),
        });
    }
}

public sealed class CardRotateBombAnimation : RotateBombCelebration;

public sealed class FCCardRotateBombAnimation : RotateBombCelebration;

public sealed class SPCardRotateBombAnimation : RotateBombCelebration
{
    protected override (float From, float To) Reach(bool isLandscape, bool leftHand) => (isLandscape, leftHand) switch
    {
        (false, true) => (-700, -100),
        (false, false) => (-100, 700),
        (true, true) => (100, 1100),
        (true, false) => (-1100, -100),
    };
}

namespace Tamberlyn.Game;

/// <summary>The cards fall one by one and bounce off the screen, each drawing a trail of itself.</summary>
public abstract class JumpCelebration : GameOverAnimation
{
    const float LeastHeight = 300, MostHeight = 600;

    // For each pile, the stretches of the floor on which its cards may land.
    static readonly (float From, float To)[][] Landings =
    [
        [(-160, 200)],
        [(-50, 200)],
        [(15, 208), (-250, -200)],
        [(100, 208), (-250, -100)],
    ];

    protected override float LaunchInterval => 0.2f;

    /// <summary>How far above the floor the middle of a card turns back.</summary>
    protected virtual float FloorOffset => 70;

    protected override void Launch(PokerCard card, int pile)
    {
        var (from, to) = Landings[pile][Random.Range(0, Landings[pile].Length)];
        var pos = new Vector2(Random.Range(from, to), Floor + FloorOffset);
        var jumpWeight = pos.X - card.X;
        var jumpHeight = Math.Clamp(Table.Bounds.GetRightUp().Y - 2 * Math.Abs(jumpWeight), LeastHeight, MostHeight);
        card.CardJumpAnim(jumpWeight, jumpHeight, pos);
    }

    protected override bool IsGone(PokerCard card) => card.isEffectOver;
}

public sealed class CardsJumpAnimation : JumpCelebration
{
    // Lower than elsewhere, as the long landscape table reaches lower; any lower, and the screen's edge would cut the cards.
    const float LongScreenFloor = 60;

    protected override float FloorOffset => GameHelper.HorIponeX() ? LongScreenFloor : base.FloorOffset;
}

public sealed class FCCardJumpAnimation : JumpCelebration;

public sealed class SPCardJumpAnimation : JumpCelebration;

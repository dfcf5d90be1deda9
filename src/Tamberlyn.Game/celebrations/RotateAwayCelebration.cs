namespace Tamberlyn.Game;

/// <summary>The cards hop off their piles, drop to the floor and cartwheel away to either side.</summary>
/// <param name="leastWidth">The least that a card's first bounce goes sideways on its way up.</param>
/// <param name="laterSpins">The turns that a card makes after each further landing, unless it lands again first.</param>
public abstract class RotateAwayCelebration(float leastWidth, int laterSpins) : GameOverAnimation
{
    const float HopHeight = 150, FloorOffset = 80, MostWidth = 500, LeastHeight = 300, MostHeight = 600, LaterBounce = 250;

    // Seconds. A bounce comes down sooner than it went up.
    const float HopTime = 0.2f, DropTime = 0.5f, FirstRise = 0.4f, LaterRise = 0.3f, FallSaving = 0.1f;
    const float FirstTurn = 0.6f, LaterTurn = 0.8f;

    protected override float LaunchInterval => 0.15f;

    /// <summary>Each card comes from the top of a pile drawn at random.</summary>
    protected override IEnumerable<int> LaunchOrder()
    {
        var queueList = Enumerable.Range(0, InitCards.Count).Chunk(Pack.Ranks).Select(pile => new Queue<int>(pile)).ToList();
        while (queueList.Count > 0)
        {
            yield return queueList[Random.Range(0, queueList.Count)].Dequeue();
            queueList.RemoveAll(queue => queue.Count == 0);
        }
    }

    protected override void Launch(PokerCard card, int pile)
    {
        var downPosY = Floor + FloorOffset;
        // A card of the top row hops only as high as the top bar lets it be seen.
        var roomBelowBar = (GameView.Instance.TopBarBottom - card.WorldRect.Max.Y) / Table.AnimationTransform.WorldScale.Y;
        card.Sequence()
            .Append(card.TweenY(card.Y + Math.Clamp(roomBelowBar, 0, HopHeight), HopTime).Eased(Ease.OutQuad))
            .Append(card.TweenY(downPosY, DropTime).Eased(Ease.InCubic))
            .OnComplete(() => JumpAndRotate(card));
    }

    protected override bool IsGone(PokerCard card) => Table.Bounds.OutWidth(card.X);

    /// <summary>Half a bounce. It skips the last of its way, where it would hang in the air.</summary>
    static void Leg(PokerCard card, Vector2 control, Vector2 end, float time, Easing easing, Action then)
    {
        const int PathPoints = 9;
        const float Reach = 40;

        var leg = card.TweenPath(Bezier.Path(card.Position, control, end, PathPoints), time).Eased(easing);
        leg.OnUpdate(() =>
        {
            if (Vector2.Distance(card.Position, end) > Reach)
                return;
            leg.Kill();
            card.Position = end;
            then();
        });
    }

    void JumpAndRotate(PokerCard card)
    {
        var direction = Random.Range(0, 2) == 0 ? 1 : -1;
        DORotate(card, direction, FirstTurn, Tween.Forever);
        DoJump(card, direction * Random.Range(leastWidth, MostWidth), Random.Range(LeastHeight, MostHeight), FirstRise);
    }

    /// <summary>One bounce, which goes <paramref name="weight"/> sideways on the way up and again on the way down.</summary>
    void DoJump(PokerCard card, float weight, float height, float riseTime)
    {
        var start = card.Position;
        var (apex, landing) = (start + new Vector2(weight, height), start + new Vector2(2 * weight, 0));
        Leg(card, start + new Vector2(weight / 3, height), apex, riseTime, Ease.OutSine, Fall);

        void Fall() => Leg(card, apex + new Vector2(weight * 2 / 3, 0), landing, riseTime - FallSaving, Ease.InSine, Land);

        void Land()
        {
            card.KillTweens();
            DORotate(card, weight, LaterTurn, laterSpins);
            DoJump(card, float.CopySign(LaterBounce, weight), LaterBounce, LaterRise);
        }
    }
}

public sealed class CardRotateAwayAnimation() : RotateAwayCelebration(leastWidth: 200, laterSpins: Tween.Forever);

public sealed class FCCardRotateAwayAnimation() : RotateAwayCelebration(leastWidth: 100, laterSpins: Tween.Forever);

public sealed class SPCardRotateAwayAnimation() : RotateAwayCelebration(leastWidth: 100, laterSpins: 1);

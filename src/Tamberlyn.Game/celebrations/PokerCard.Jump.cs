namespace Tamberlyn.Game;

// The card's part in the jump celebration: it falls, bounces off the screen and leaves a trail of pictures of itself.
public sealed partial class PokerCard
{
    const int FallPoints = 40, LegPoints = 20;

    readonly List<Node> copyObjs = [];
    int jumpLevel;

    /// <summary>The card has jumped off the screen and its trail is gone.</summary>
    public bool isEffectOver { get; private set; }

    /// <param name="jumpWeight">How far sideways the fall and each half of a bounce go.</param>
    /// <param name="jumpHeight">The height of the first bounce.</param>
    /// <param name="targetPos">Where the card first lands.</param>
    public void CardJumpAnim(float jumpWeight, float jumpHeight, Vector2 targetPos)
    {
        const float FallTime = 0.6f;
        isEffectOver = false;
        var path = Bezier.Path(Position, Position + new Vector2(jumpWeight * 2 / 3, 0), targetPos, FallPoints);
        this.TweenPath(path, FallTime, waypoint => MarkWaypoint(waypoint, marksFirst: true)).Eased(Ease.InSine)
            .OnComplete(() => KeepJumpAnimUp(jumpWeight, jumpHeight));
    }

    void KeepJumpAnimUp(float jumpWeight, float jumpHeight)
    {
        const float LeastWeight = 150, HeightLoss = 40, LeastHeight = 100;
        const float RisePerSecond = 1500, LeastTime = 0.35f, MostTime = 0.6f;

        var weight = float.CopySign(Math.Max(Math.Abs(jumpWeight), LeastWeight), jumpWeight);
        var height = Math.Max(jumpHeight - HeightLoss * jumpLevel++, LeastHeight);
        var time = Math.Clamp(height / RisePerSecond, LeastTime, MostTime);
        JumpLeg(control: new(weight / 3, height), end: new(weight, height), time, rises: true)
            .OnComplete(() => KeepJumpAnimDown(weight, height, time));
    }

    void KeepJumpAnimDown(float weight, float height, float time) =>
        JumpLeg(control: new(weight * 2 / 3, 0), end: new(weight, -height), time, rises: false)
            .OnComplete(() => KeepJumpAnimUp(weight, height));

    /// <summary>Half a bounce, by offsets from where the card is. It stops short once the card is out of sight.</summary>
    Tween JumpLeg(Vector2 control, Vector2 end, float time, bool rises)
    {
        var path = Bezier.Path(Position, Position + control, Position + end, LegPoints);
        return this.TweenPath(path, time, waypoint =>
        {
            if (Table.Bounds.OutWidth(X))
            {
                this.KillTweens();
                StartRoutine(DestoryCopoyObj());
            }
            else
            {
                MarkWaypoint(waypoint, marksFirst: rises);
            }
        }).Eased(rises ? Ease.OutSine : Ease.InSine);
    }

    /// <summary>Leaves a copy at every other point of a path. Hundreds lie about at once, so each is a bare picture.</summary>
    void MarkWaypoint(int waypoint, bool marksFirst)
    {
        if (waypoint % 2 == 0 && !(marksFirst && waypoint == 0))
            return;
        var copy = new Image(CardBgSprite.Sprite) { Name = "Trail", Size = Size, Position = Position };
        copyObjs.Add(Table.AnimationTransform.Add(copy));
        BringToFront();
    }

    IEnumerable<Wait> DestoryCopoyObj()
    {
        const int CopiesPerStep = 3;
        foreach (var copies in copyObjs.Chunk(CopiesPerStep))
        {
            Array.ForEach(copies, copy => copy.Destroy());
            yield return Wait.FixedStep;
        }

        copyObjs.Clear();
        isEffectOver = true;
    }
}

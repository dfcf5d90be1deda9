using Mode = Tamberlyn.Game.CommonSetting.Mode;

namespace Tamberlyn.Game;

/// <summary>
/// A show made of a won game's cards. <see cref="WinFlow"/> attaches it to the table and starts it; once it has ended, or when
/// the win is cut short, the flow destroys it together with everything in the table's celebration layer.
/// </summary>
public abstract class GameOverAnimation : Component
{
    public const int Jump = 5, RotateAway = 6, RotateBomb = 7;

    /// <summary>The last kind is a second chance for each game's favourite.</summary>
    public const int FirstKind = Jump, LastKind = 8;

    protected const int PileCount = Pack.StandardSize / Pack.Ranks;

    IEnumerable<PokerCard> collectedCards = [];
    PokerCard? lastLaunched;

    /// <summary>The show is over, by its last card or by a press.</summary>
    public bool effectEnd { get; private set; }

    /// <summary>The cards of the show: four piles of thirteen, each from its top card down.</summary>
    protected List<PokerCard> InitCards { get; } = [];

    protected CardTable Table { get; private set; } = null!;

    protected SeededRandom Random => Stage.Host.Random;

    /// <summary>The y of the edge on which cards bounce.</summary>
    protected float Floor => Table.Bounds.GetLeftDown().Y + (CanvasInfo.IsHorScreen ? 0 : GameView.PortraitBarHeight);

    /// <summary>Seconds from one launch to the next.</summary>
    protected abstract float LaunchInterval { get; }

    /// <summary>The celebration of a game for the kind that was drawn.</summary>
    public static GameOverAnimation Create(Mode game, int kind, CardTable table, IReadOnlyList<CardPile> collected)
    {
        GameOverAnimation show = (game, kind) switch
        {
            (Mode.Spider, RotateAway) => new SPCardRotateAwayAnimation(),
            (Mode.Spider, RotateBomb) => new SPCardRotateBombAnimation(),
            (Mode.Spider, _) => new SPCardJumpAnimation(),
            (Mode.Freecell, Jump) => new FCCardJumpAnimation(),
            (Mode.Freecell, RotateBomb) => new FCCardRotateBombAnimation(),
            (Mode.Freecell, _) => new FCCardRotateAwayAnimation(),
            (_, Jump) => new CardsJumpAnimation(),
            (_, RotateBomb) => new CardRotateBombAnimation(),
            _ => new CardRotateAwayAnimation(),
        };
        show.Table = table;
        show.collectedCards = game == Mode.Spider
            ? collected.SelectMany(pile => pile).Reverse()
            : collected.SelectMany(pile => pile.Reverse());
        return show;
    }

    /// <summary>Gathers the cards and launches them. Short of a whole pack nothing flies, and only a press ends the show.</summary>
    public void StartEffect()
    {
        Init();
        if (InitCards.Count == Pack.StandardSize)
            StartRoutine(MoveStart());
    }

    public void EndEffect() => effectEnd = true;

    /// <summary>Spins a card the way it would roll in that direction along x. The time is that of one turn.</summary>
    protected static void DORotate(PokerCard card, float direction, float time, int loops) =>
        card.TweenRotation(card.Rotation - float.CopySign(360, direction), time).Eased(Ease.Linear).Loops(loops);

    /// <summary>The cards' indices in the order of their launches: by default the top card of each pile in turn.</summary>
    protected virtual IEnumerable<int> LaunchOrder() =>
        from depth in Enumerable.Range(0, Pack.Ranks)
        from pile in Enumerable.Range(0, PileCount)
        select pile * Pack.Ranks + depth;

    /// <summary>Sends a card off from one of the four piles.</summary>
    protected abstract void Launch(PokerCard card, int pile);

    /// <summary>The card has played its part. The show ends when the last one has.</summary>
    protected abstract bool IsGone(PokerCard card);

    protected override void Update()
    {
        if (Stage.Input.IsPointerHeld || (lastLaunched is { } last && IsGone(last)))
            EndEffect();
    }

    /// <summary>Takes the cards off their piles. Of Spider's two packs the one collected first sits the show out.</summary>
    void Init()
    {
        foreach (var card in collectedCards.ToList())
        {
            card.LeaveFor(Table.AnimationTransform);
            card.SendToBack();
            card.Active = InitCards.Count < Pack.StandardSize;
            if (!card.Active)
                continue;
            // The shadows of a whole stack would add up to a black rim, so a covered card shows only once its turn is next.
            card.RenderCard(InitCards.Count % Pack.Ranks == 0 || card.Position != InitCards[^1].Position);
            InitCards.Add(card);
        }
    }

    IEnumerable<Wait> MoveStart()
    {
        var launched = 0;
        foreach (var index in LaunchOrder())
        {
            InitCards.ElementAtOrDefault(index + 1)?.RenderCard(true);
            InitCards[index].BringToFront();
            Launch(InitCards[index], index / Pack.Ranks);
            if (++launched == InitCards.Count)
                lastLaunched = InitCards[index];
            yield return Wait.Seconds(LaunchInterval);
        }
    }
}

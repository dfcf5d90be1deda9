namespace Tamberlyn.Game;

/// <summary>
/// One playing card of any of the four games. It knows no rules: its page decides where it goes. What the rules read (pile,
/// index, which way up) changes at once; only the look follows in time, so no animation can leave a game in a wrong state.
/// </summary>
public sealed partial class PokerCard : Node
{
    public const int Ace = 1, King = 13;

    /// <summary>The <see cref="CardColumn"/> of the stock, and of a card that has not been put on any pile.</summary>
    public const int StockCode = -2;

    /// <summary>Seconds of real time.</summary>
    public const double DoubleClickTime = 0.3;

    /// <summary>The size that the pictures are drawn for.</summary>
    public static readonly Vector2 NativeSize = new(98, 130);

    // The share of a card's height whose top strip shows the printed rank and suit well enough to read at a glance.
    const float PrintedIndexShare = 25 / 130f;

    // The pictures of the shadow and the highlight reach beyond the card.
    static readonly Vector2 HaloShare = new Vector2(114, 146) / NativeSize;

    readonly Node Content;
    readonly Image CardShadowSprite, CardBgSprite;
    readonly Button CardBackSprite;
    readonly Button_Release release;
    readonly PokerCardDrag DragAndDropController;
    CompactIndex? compactIndex;
    bool isBack = true, clickReady;
    double clickTime;

    /// <summary>A face-down card. Pages get theirs from <see cref="CardTable.CreateCard"/>.</summary>
    internal PokerCard(CardTable table, PokerCardsForRestart card) : base($"{card.CardSuit}{card.CardNumber}")
    {
        (Table, Card) = (table, card);
        ScaleSpecial = Attach(new ScaleSpecial());
        Content = Add(new Node(nameof(Content)));
        CardShadowSprite = Content.Add(new Image(Resources.Sprite("Textures/Cards/Shadow")) { Name = "Shadow" });
        CardBgSprite = Content.Add(new Image { Name = "Face", BlocksInput = true });
        CardBackSprite = Content.Add(new Button(OnCardbackPressed) { Name = "CardBack", AnswersPointer = false });

        CardBgBoxCollider2D = CardBgSprite.Attach(
            new Button_Press { OnPointerDownEvent = OnSeclected, HasSound = () => table.Page.HasPressSound(this) });
        release = CardBgSprite.Attach(new Button_Release { IsEnable = false, HasSound = () => table.Page.HasReleaseSound(this) });
        release.OnPointerUpEvent = () => release.IsEnable = false;
        DragAndDropController = CardBgSprite.Attach(new PokerCardDrag(this) { IsEnable = false });

        SetCardSize(table.CardSize);
        RefreshCardFace();
        RefreshCardBack();
        SetActiveFront(false);
    }

    public CardTable Table { get; }

    /// <summary>Suit and number, as a deal records them.</summary>
    public PokerCardsForRestart Card { get; }

    public Suit CardSuit => Card.CardSuit;

    public int CardNumber => Card.CardNumber;

    public string CardColor => CardSuit is Suit.Spade or Suit.Club ? "Black" : "Red";

    /// <summary>The pile that the card was last put on. A card in hand keeps the pile it came from.</summary>
    public CardPile? Pile
    {
        get;
        internal set
        {
            field = value;
            RefreshShadow();
        }
    }

    /// <summary>The code of the card's pile, in its game's numbering.</summary>
    public int CardColumn => Pile?.Code ?? StockCode;

    /// <summary>The card's row in its pile, which the pile keeps up to date. Without a pile it is the page's to use.</summary>
    public int CardIndex { get; set; }

    /// <summary>Face down. Setting it turns the card at once.</summary>
    public bool IsBack
    {
        get => isBack;
        set
        {
            flip?.Kill();
            Content.Scale = Vector2.One;
            isBack = value;
            SetActiveFront(!value);
        }
    }

    /// <summary>The card is in the player's hand, and follows a drag.</summary>
    public bool IsSelecting
    {
        get;
        internal set
        {
            field = DragAndDropController.IsEnable = value;
            DragOrNot = false;
            RefreshShadow();
        }
    }

    /// <summary>The card has been dragged since it was picked up.</summary>
    public bool DragOrNot { get; internal set; }

    /// <summary>
    /// The face's answer to a press. While it is not enabled, a press is silent and the page does not hear of it.
    /// </summary>
    public Button_Press CardBgBoxCollider2D { get; }

    public ScaleSpecial ScaleSpecial { get; }

    public bool IsDimmed => CardBgSprite.Color != Color.White;

    /// <summary>The highlight that frames a card or a place of that size.</summary>
    public static Image Highlight(Vector2 cardSize) =>
        new(Resources.Sprite("Textures/HintLight")) { Name = "hint", Size = HighlightSize(cardSize) };

    public static Vector2 HighlightSize(Vector2 cardSize) => cardSize * HaloShare;

    public void SetCardSize(Vector2 size)
    {
        Size = CardBgSprite.Size = CardBackSprite.Size = size;
        CardShadowSprite.Size = size * HaloShare;
    }

    /// <summary>How high a strip of the card, in canvas units, shows its printed rank and suit.</summary>
    public float PrintedIndexDepth => PrintedIndexShare * Size.Y;

    /// <summary>Where the small rank and suit lie in the world while the card shows them, else null.</summary>
    public Rect? CompactIndexBox => compactIndex is { Active: true } index ? index.WorldBox : null;

    /// <summary>
    /// Tells the card how much of it shows above the next card on it, in canvas units, or null when all of it does. A strip too
    /// short for the printed corner index gets a small one that fits it.
    /// </summary>
    public void ShowsOnly(float? strip)
    {
        var isShort = strip < PrintedIndexDepth;
        if (isShort)
            (compactIndex ??= CardBgSprite.Add(new CompactIndex(CardBgSprite))).LayOut(strip!.Value * NativeSize.Y / Size.Y);
        if (compactIndex is not null)
            compactIndex.Active = isShort;
    }

    public void RefreshCardFace() => CardBgSprite.Sprite = Res.SpriteGet(CardSuit, CardNumber, Table.RefreshCardFace);

    public void RefreshCardBack() => CardBackSprite.Sprite = Res.SpriteBackGet(Table.RefreshCardBack);

    /// <summary>Dims a card that cannot be picked up.</summary>
    public void SetMaskEnable(bool showmask) => CardBgSprite.Color = showmask ? GameConfig.CardGray : Color.White;

    /// <summary>A card that is not rendered keeps its place and still takes the pointer.</summary>
    public void RenderCard(bool show) => Alpha = show ? 1 : 0;

    internal void OnCardClick()
    {
        if (!isBack)
            Table.Page.OnPlayerRelease(this);
    }

    /// <summary>Clicks take turns: one arms, the next is a double click if it comes in time.</summary>
    internal void OnClick()
    {
        var now = Stage.RealTime;
        clickReady = !clickReady;
        if (clickReady)
            clickTime = now;
        else if (now - clickTime <= DoubleClickTime && !isBack)
            Table.Page.OnPlayerDoubleClick(this);
    }

    void OnSeclected()
    {
        release.IsEnable = true;
        if (!isBack)
            Table.Page.OnPlayerSelected(this);
    }

    void OnCardbackPressed()
    {
        if (isBack)
            Table.Page.ClickCardBackToOpen(this);
    }

    void SetActiveFront(bool isActive)
    {
        CardBgSprite.Visible = isActive;
        CardBackSprite.Visible = !isActive;
        RefreshShadow();
    }

    // On a stack the shadows would add up to a black rim.
    void RefreshShadow() =>
        CardShadowSprite.Visible = CardBgSprite.Visible && (IsSelecting || Pile is null or { IsColumn: true });
}

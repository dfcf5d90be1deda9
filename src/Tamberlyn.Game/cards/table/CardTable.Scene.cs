namespace Tamberlyn.Game;

public sealed partial class CardTable
{
    readonly Image GameBg;
    readonly Node slots, glows;

    public CardTable(ICardPage page)
    {
        Page = page;
        this.Stretch();
        GameBg = Add(Ui.Backdrop().Stretch());
        bgDoubleClickButton = GameBg.Attach(new DoubleClickButton(Echo));

        MiddleUI = Add(new Node(nameof(MiddleUI)) { Anchor = Anchors.Top });
        slots = MiddleUI.Add(new Node("Slots"));
        DealCardsStorageTransform = MiddleUI.Add(new Node("Cards"));
        SelectListStorageTransform = MiddleUI.Add(new Node("Aloft"));
        CheckStorageTransform = MiddleUI.Add(new Node("Hints"));
        glows = MiddleUI.Add(new Node("Glows"));
        AnimationTransform = MiddleUI.Add(new Node("Celebration"));
        ParticleGameObject = MiddleUI.Add(new Node("Particles"));
        Bounds = new(MiddleUI);

        maskForDealCard = Add(new Blocker(nameof(maskForDealCard)));
        maskForWin = Add(new Blocker(nameof(maskForWin)));
    }

    public DoubleClickButton bgDoubleClickButton { get; }

    /// <summary>The origin of every place on the table. It hangs from the top of the screen; the page sets how far.</summary>
    public Node MiddleUI { get; }

    /// <summary>The screen's corners as places on the table.</summary>
    public SelfAdaptionSize Bounds { get; }

    /// <summary>The layer of the piles, and of cards that are on none.</summary>
    public Node DealCardsStorageTransform { get; }

    /// <summary>The layer of the cards in hand and in flight.</summary>
    public Node SelectListStorageTransform { get; }

    /// <summary>The layer of the hints' ghosts and marks.</summary>
    public Node CheckStorageTransform { get; }

    /// <summary>The layer of a celebration's cards.</summary>
    public Node AnimationTransform { get; }

    /// <summary>The layer of a celebration's fireworks.</summary>
    public Node ParticleGameObject { get; }

    /// <summary>Keeps the player off the table while cards are dealt or collected. The bar stays within reach.</summary>
    public Blocker maskForDealCard { get; }

    public Blocker maskForWin { get; }

    /// <summary>An empty place under the cards, by its picture in Textures/Cards. Taps on it go to the table.</summary>
    public Image AddSlot(string picture) => AddSlot(new Image(), picture);

    public T AddSlot<T>(T slot, string picture) where T : Image
    {
        (slot.Name, slot.Sprite, slot.Size) = (picture, Resources.Sprite("Textures/Cards/" + picture), CardSize);
        return slots.Add(slot);
    }

    /// <summary>The glow of one place that takes cards.</summary>
    public CollectGlow AddGlow() => glows.Add(new CollectGlow { Size = CardSize });
}

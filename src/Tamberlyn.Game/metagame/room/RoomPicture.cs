using static Tamberlyn.Game.FurnitureSlot;

namespace Tamberlyn.Game;

/// <summary>The illustration: the bare room and, layer by layer, the pieces that the player owns.</summary>
public sealed class RoomPicture : Node
{
    readonly Dictionary<FurnitureSlot, Node> furnitureImage = [];

    /// <summary>What is shown beside a piece's own picture, or in place of it, and when.</summary>
    readonly List<(FurnitureSlot Slot, int? Look, Node Node)> companions = [];

    public RoomPicture()
    {
        this.Sized(RoomPlan.Width, RoomPlan.Height);
        AddLayer("Shell", RoomPlan.Whole);
        foreach (var surface in RoomPlan.Surfaces)
            AddPiece(surface);
        AddLayer("Daylight", RoomPlan.Whole);
        AddLayer("ViewLeft", RoomPlan.ViewLeft);
        AddLayer("ViewRight", RoomPlan.ViewRight);
        foreach (var piece in RoomPlan.Furnishings)
        {
            if (piece.Shadow is { } area)
                Accompany(piece.Slot, AddLayer("Shadows/" + piece.Slot.Picture, area));
        }

        // The ornaments can be won before the fireplace, which later hides their shelf.
        Accompany(FirePlaceGoods, AddLayer("Shelf", RoomPlan.Shelf));
        foreach (var piece in RoomPlan.Furnishings)
            AddPiece(piece);
        AddLayer("Vignette", RoomPlan.Whole);
    }

    /// <summary>The node that holds a piece's parts.</summary>
    public Node this[FurnitureSlot slot] => furnitureImage[slot];

    /// <summary>Shows the slot as the player's record has it.</summary>
    public void UpdateFurniture(FurnitureSlot slot)
    {
        var moves = slot == Curtains || slot == PergolaGoods;
        Dress(this[slot], slot).Active = slot.IsOwned && !moves;
        foreach (var (_, look, node) in companions.Where(companion => companion.Slot == slot))
            node.Active = slot.IsOwned && (look ?? slot.Look) == slot.Look;
    }

    /// <summary>A still copy of a piece in the middle of the room, over everything else.</summary>
    public Node AddCopyOf(FurnitureSlot slot)
    {
        var copy = Add(Dress(this[slot].Copy(), slot).At(0, 0));
        copy.Active = true;
        return copy;
    }

    static Node Dress(Node piece, FurnitureSlot slot)
    {
        foreach (var part in piece.Children.Cast<Image>())
            part.Sprite = slot.Sprite(slot.Look);
        return piece;
    }

    Image AddLayer(string picture, RoomPlan.Area area) => Add(area.Place(new Image(RoomPlan.Sprite(picture)) { Name = picture }));

    void AddPiece(RoomPlan.Placement placement)
    {
        var slot = placement.Slot;
        var piece = furnitureImage[slot] = Add(new Node(slot.Key) { Position = placement.Center, Active = false });
        foreach (var part in placement.Parts)
            piece.Add(part.Place(new Image(), placement.Center));

        if (slot == FirePlace)
            Accompany(slot, Add(RoomPlan.Fire.Place(RoomLoops.Fire())));
        else if (slot == Curtains)
            AddLoops(placement, RoomLoops.Curtain);
        else if (slot == PergolaGoods)
            AddLoops(placement, (look, _) => RoomLoops.Plant(look));
    }

    void AddLoops(RoomPlan.Placement placement, Func<int, int, Animation> loopOfLookAndPart)
    {
        for (var look = 0; look <= 1; look++)
        {
            foreach (var (index, part) in placement.Parts.Index())
                Accompany(placement.Slot, Add(part.Place(loopOfLookAndPart(look, index))), look);
        }
    }

    void Accompany(FurnitureSlot slot, Node node, int? look = null)
    {
        node.Active = false;
        companions.Add((slot, look, node));
    }
}

namespace Tamberlyn.Game;

/// <summary>One of the room's twenty places. A piece comes with look 0; look 1 is bought.</summary>
/// <param name="Key">What the slot is stored under.</param>
/// <param name="Picture">The name of its pictures, before the look's number.</param>
/// <param name="Price">Coins for look 1.</param>
/// <param name="ViewX">Where the room is scrolled to on a narrow screen, so that the piece is in view.</param>
/// <param name="Arrival">What plays when the piece has reached its place.</param>
public sealed record FurnitureSlot(string Key, string Picture, int Price, float ViewX, Arrival Arrival)
{
    public static readonly FurnitureSlot
        Floor = new("floor", "Floor", 3000, -443, Arrival.Blink),
        Window = new("window", "Window", 5000, -443, Arrival.Blink),
        BookCase = new("bookcase", "BookCase", 20000, -863, Arrival.Upright(2)),
        Ceiling = new("Ceiling", "Ceiling", 8000, -400, Arrival.Upright()),
        TeaPoy = new("teapoy", "TeaPoy", 12000, -565, Arrival.Turned()),
        WallPaper = new("wallpaper", "WallPaper", 8000, -443, Arrival.Blink),
        SmallSofa = new("smallsofa", "SmallSofa", 16000, -215, Arrival.Upright()),
        LargeSofa = new("largesofa", "LargeSofa", 15000, -780, Arrival.Turned()),
        SideTable = new("sidetable", "SideTable", 9000, -100, Arrival.Turned()),
        SideTableGoods = new("sidetablegoods", "SideTableGoods", 9000, 0, Arrival.Upright(2)),
        Pergola = new("pergola", "Pergola", 18000, -863, Arrival.Upright()),
        WallLights = new("walllights", "WallLights", 8000, -100, Arrival.Upright(0.7f)),
        TeapoyGoods1 = new("teapoygoods1", "TeapoyGoods1", 12000, -565, Arrival.Upright(0.5f)),
        FirePlace = new("fireplace", "FirePlace", 10000, -400, Arrival.Turned()),
        Painting = new("painting", "Painting", 14000, -400, Arrival.Upright()),
        Photo = new("photo", "Photo", 12000, -400, Arrival.Turned(1.5f)),
        TeapoyGoods2 = new("teapoygoods2", "TeapoyGoods2", 13000, -565, Arrival.Turned(0.7f)),
        FirePlaceGoods = new("fireplacegoods", "FirePlaceGoods", 18000, -400, Arrival.Turned(0.7f)),
        PergolaGoods = new("pergolagoods", "PergolaGoods", 18000, -863, Arrival.Upright(0.7f)),
        Curtains = new("curtains", "Curtains", 8000, -443, Arrival.None);

    /// <summary>In slot order, which is the order in which the boxes mostly give them.</summary>
    public static IReadOnlyList<FurnitureSlot> All { get; } =
    [
        Floor, Window, BookCase, Ceiling, TeaPoy, WallPaper, SmallSofa, LargeSofa, SideTable, SideTableGoods,
        Pergola, WallLights, TeapoyGoods1, FirePlace, Painting, Photo, TeapoyGoods2, FirePlaceGoods, PergolaGoods, Curtains,
    ];

    public string Name => Ui.Localized("Room.Piece." + Picture);

    public bool IsOwned => PlayerData.Instance.Furniture.ContainsKey(Key);

    public bool HasSecondLook => PlayerData.Instance.NewFurniture.ContainsKey(Key);

    /// <summary>The look on show, 0 or 1. Setting it makes the piece the player's.</summary>
    public int Look
    {
        get => PlayerData.Instance.Furniture.GetValueOrDefault(Key) == 1 ? 1 : 0;
        set => PlayerData.Instance.Furniture[Key] = value;
    }

    /// <summary>The picture that each of the piece's parts shows in the room.</summary>
    public Sprite Sprite(int look) => RoomPlan.Sprite($"Pieces/{Picture}{look}");

    /// <summary>The piece by itself, for a card. Tiny, huge and many-part pieces have a picture for that.</summary>
    public Sprite Preview(int look) => Resources.FindSprite($"{RoomPlan.Folder}Previews/{Picture}{look}") ?? Sprite(look);
}

/// <summary>The effect that greets a new piece: it blinks, or a light of some size and turn in degrees flares over it.</summary>
public readonly record struct Arrival(bool Blinks = false, float LightScale = 0, float LightTurn = 0)
{
    public static Arrival None => default;

    public static Arrival Blink => new(Blinks: true);

    public static Arrival Upright(float scale = 1) => new(LightScale: scale);

    public static Arrival Turned(float scale = 1) => new(LightScale: scale, LightTurn: 90);
}

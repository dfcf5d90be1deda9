using static Tamberlyn.Game.FurnitureSlot;

namespace Tamberlyn.Game;

/// <summary>
/// Where everything lies in the room. Measures are those of the drawings, from the room's top left corner with y running down:
/// the viewBox of each SVG is its place.
/// </summary>
static class RoomPlan
{
    public const string Folder = "Textures/Room/";
    public const float Width = 1583, Height = 1440;

    // The second window lies this far right of the first, whose halves mirror each other about its middle.
    const float WindowGap = 573, WindowMiddle = 505;

    public static readonly Area Whole = new(0, 0, Width, Height);
    public static readonly Area ViewLeft = new(423, 375, 164, 323), ViewRight = ViewLeft.Moved(WindowGap);
    public static readonly Area Fire = new(751.5f, 716, 80, 86), Shelf = new(655, 645, 274, 44);

    /// <summary>What covers the bare floor and wall.</summary>
    public static readonly IReadOnlyList<Placement> Surfaces =
    [
        new(Floor, Point(640, 985), [new(0, 820, Width, 620)]),
        new(WallPaper, Point(1490, 470), [new(0, 304, 529, 516), new(528, 304, 529, 516), new(1056, 304, 529, 516)]),
    ];

    /// <summary>The other pieces, from the back of the room to its front.</summary>
    public static readonly IReadOnlyList<Placement> Furnishings =
    [
        new(Window, Point(505, 560), AtBothWindows(new(405, 360, 101, 354))),
        new(Curtains, Point(1160, 500), AtBothWindows(new(380, 338, 126, 486))),
        new(WallLights, Point(312, 575), [new(214, 428, 196, 152)]),
        new(Painting, Point(745, 545), [new(700, 450, 186, 152)]),
        new(Photo, Point(930, 500), Pair(new(628, 430, 62, 174), Width / 2)),
        new(SideTable, Point(320, 770), [new(232, 594, 176, 244)], new(222, 698, 202, 152)),
        new(SideTableGoods, Point(125, 680), [new(28, 446, 208, 396)], new(0, 478, 260, 374)),
        new(BookCase, Point(1325, 600), [new(1202, 394, 240, 444)], new(1182, 448, 298, 404)),
        new(FirePlace, Point(690, 725), [new(640, 644, 304, 200)]),
        new(FirePlaceGoods, Point(845, 630), [new(650, 568, 284, 90)]),
        new(Ceiling, Point(815, 445), [new(646, 244, 290, 246)]),
        new(Pergola, Point(1502, 800), [new(1452, 714, 114, 166)]),
        new(PergolaGoods, Point(1502, 630), [new(1430, 522, 142, 212)]),
        new(SmallSofa, Point(540, 860), [new(402, 686, 216, 246)], new(394, 854, 248, 100)),
        new(LargeSofa, Point(1250, 880), [new(1024, 682, 430, 252)], new(1006, 848, 474, 110)),
        new(TeaPoy, Point(850, 945), [new(690, 844, 320, 152)], new(674, 924, 360, 96)),
        new(TeapoyGoods1, Point(942, 812), [new(844, 782, 94, 94)]),
        new(TeapoyGoods2, Point(782, 866), [new(804, 852, 52, 40), new(932, 852, 52, 40)]),
    ];

    public static IEnumerable<Placement> All => Surfaces.Concat(Furnishings);

    public static Placement Of(FurnitureSlot slot) => All.First(placement => placement.Slot == slot);

    public static Sprite Sprite(string name) => Resources.Sprite(Folder + name);

    /// <summary>A point of the drawings in the room's own space.</summary>
    public static Vector2 Point(float x, float y) => new(x - Width / 2, Height / 2 - y);

    static Area[] Pair(Area left, float middle) => [left, left with { X = 2 * middle - left.X - left.Width, IsMirrored = true }];

    static Area[] AtBothWindows(Area half) =>
        [.. Pair(half, WindowMiddle), .. Pair(half.Moved(WindowGap), WindowMiddle + WindowGap)];

    /// <param name="Slot">The piece.</param>
    /// <param name="PaintButton">Where its button lies in decorate mode.</param>
    /// <param name="Parts">The places at which its picture is shown.</param>
    /// <param name="Shadow">The place of its shadow, if it has a separate one.</param>
    public sealed record Placement(FurnitureSlot Slot, Vector2 PaintButton, Area[] Parts, Area? Shadow = null)
    {
        public Vector2 Center => Parts.Aggregate(Vector2.Zero, (sum, part) => sum + part.Center) / Parts.Length;
    }

    public readonly record struct Area(float X, float Y, float Width, float Height, bool IsMirrored = false)
    {
        public Vector2 Center => Point(X + Width / 2, Y + Height / 2);

        public Area Moved(float right) => this with { X = X + right };

        /// <summary>Lays the node on this area, for a parent that lies at <paramref name="origin"/> in the room.</summary>
        public T Place<T>(T node, Vector2 origin = default) where T : Node
        {
            (node.Position, node.Size, node.Scale) = (Center - origin, new(Width, Height), new(IsMirrored ? -1 : 1, 1));
            return node;
        }
    }
}

namespace Tamberlyn.Game;

/// <summary>The 28 slots of the three peaks, numbered from the left, row by row, from the bottom row up to the tops.</summary>
public static class Peaks
{
    public const int SlotCount = 28, RowCount = 4;

    // The left one of the two neighbours that cover each slot above the bottom row.
    static readonly int[] LeftCovers = [0, 1, 2, 3, 4, 5, 6, 7, 8, 10, 11, 13, 14, 16, 17, 19, 21, 23];

    static readonly int BottomRowLength = SlotCount - LeftCovers.Length;

    public static bool IsSlot(int index) => index is >= 0 and < SlotCount;

    /// <summary>The two slots whose cards lie on this one's; none for the bottom row.</summary>
    public static int[] CoversOf(int slot) =>
        slot < BottomRowLength ? [] : [LeftCovers[slot - BottomRowLength], LeftCovers[slot - BottomRowLength] + 1];

    /// <summary>0 is the bottom row.</summary>
    public static int RowOf(int slot) => CoversOf(slot) is [var left, _] ? RowOf(left) + 1 : 0;

    /// <summary>How many bottom-row slots right of the middle a slot lies: midway between the two that cover it.</summary>
    public static float ColumnOf(int slot) =>
        CoversOf(slot) is [var left, _] ? ColumnOf(left) + 0.5f : slot - (BottomRowLength - 1) / 2f;
}

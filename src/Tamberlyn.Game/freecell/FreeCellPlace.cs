namespace Tamberlyn.Game;

/// <summary>FreeCell's pile codes: columns 0 to 7, foundations 8 to 11, free cells 12 to 15.</summary>
public static class FreeCellPlace
{
    public const int Columns = 8, Foundations = 4, Cells = 4;
    public const int FirstFoundation = Columns, FirstCell = FirstFoundation + Foundations;

    /// <summary>The source of a hint that points out an empty free cell or column.</summary>
    public const int Free = -1;

    public static bool IsColumn(int code) => code is >= 0 and < Columns;

    public static bool IsFoundation(int code) => code is >= FirstFoundation and < FirstCell;

    public static bool IsCell(int code) => code is >= FirstCell and < FirstCell + Cells;
}

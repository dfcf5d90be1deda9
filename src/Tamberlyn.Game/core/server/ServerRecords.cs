namespace Tamberlyn.Game;

// The JSON records of the game and report servers. Each field is a JSON member of the same name, in this order.

/// <summary>Reports a won Klondike or TriPeaks deal.</summary>
public sealed class NewWinDealData
{
    public string game = "";
    public int type, step, time;
    public string solution = "";
}

/// <summary>Reports a won Spider deal.</summary>
public sealed class WinDealClass2
{
    public string name = "", game = "";
    public int type;
}

/// <summary>A daily deal of Klondike or Spider, or a winnable deal of Spider.</summary>
public sealed class WinDealClass
{
    public string name = "", content = "";
    public int type;
}

/// <summary>A daily deal of TriPeaks.</summary>
public sealed class QVDealTR
{
    public string name = "", game = "";
}

/// <summary>A winnable deal of Klondike, with a solution when the server knows one.</summary>
public sealed class WinDealWithSolution
{
    public string name = "", game = "";
    public int step, time;
    public string solution = "";
}

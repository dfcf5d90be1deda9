namespace Tamberlyn.Game;

/// <summary>How many cards Klondike turns from the stock at a time.</summary>
public static class DrawMode
{
    public const int One = 1;
    public const int Three = 3;
}

/// <summary>How Klondike counts its score.</summary>
public static class Scoring
{
    public const int None = 1;
    public const int Standard = 2;
    public const int Vegas = 3;

    /// <summary>The score that a Vegas game begins with: one point for each card.</summary>
    public const int VegasStart = -52;

    /// <summary>A win with standard scoring adds this, divided by the seconds played.</summary>
    public const int TimeBonus = 700_000;
}

/// <summary>How many suits Spider plays with.</summary>
public static class SuitMode
{
    public const int One = 1;
    public const int Two = 2;
    public const int Four = 4;

    /// <summary>The servers number the modes 1, 2 and 3.</summary>
    public static int ServerType(int suitMode) => suitMode == Four ? 3 : suitMode;
}

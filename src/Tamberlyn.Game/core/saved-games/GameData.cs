namespace Tamberlyn.Game;

/// <summary>The saved Klondike game. Its properties stand in the order of their XML elements: do not reorder them.</summary>
public sealed class GameData : SavedGame<StepAction>
{
    public const int UnlimitedPasses = -1;

    /// <summary>The snapshot's lists: stock, waste, seven columns, four foundations.</summary>
    public const int PileCount = 13;

    public static GameData Instance => Singletons.GetOrCreate(() => Load(
        () => new GameData { cardMode = DrawMode.One, scoreMode = Scoring.Standard, isAuto = true }));

    public override string? PokerCardsForRestartStringList { get; set; }
    public int WinDealSolutionStep { get; set; }
    public int WinDealSolutionTime { get; set; }
    public bool WinDealSolutionDraw3 { get; set; } // Reserved.
    public override bool IsContinue { get; set; }
    public bool IsContinueFC { get; set; } // Reserved.
    public bool IsRestartFC { get; set; } // Reserved.
    public override bool IsRestart { get; set; }
    public override string? PokerCardOptionsStringList { get; set; }
    public override string? StepActionList { get; set; }
    public override GameState state { get; set; }
    public GameState stateFC { get; set; } // Reserved.
    public override int steps { get; set; }
    public int stepsFC { get; set; } // Reserved.

    /// <summary>A <see cref="DrawMode"/>.</summary>
    public int cardMode { get; set; }

    /// <summary>One of <see cref="Scoring"/>.</summary>
    public int scoreMode { get; set; }
    public override int score { get; set; }
    public int scoreFC { get; set; } // Reserved.

    /// <summary>Passes through the stock that Vegas scoring still allows, or <see cref="UnlimitedPasses"/>.</summary>
    public int flipCardCount { get; set; }

    /// <summary>The clock's text on the table.</summary>
    public string? playTimeShow { get; set; }
    public int playTotalTimeFC { get; set; } // Reserved.
    public override int playTotalTime { get; set; }
    public override bool WinningDeal { get; set; }
    public string? WinningDealNumber { get; set; }

    /// <summary>The <see cref="DrawMode"/> that the game was started with; 0 until one is.</summary>
    public int StartGameDrawStatue { get; set; }

    /// <summary>When the last new day began.</summary>
    public DateTime OpenDateTime { get; set; }
    public int AdPlayCount { get; set; } // Reserved.
    public bool RateShowToday { get; set; } // Reserved.

    /// <summary>The report of the won deal says draw three.</summary>
    public bool UpLoadDraw3 { get; set; }

    /// <summary>Blocks reports of won deals.</summary>
    public bool ChangeDrawMode { get; set; }
    public override bool StartCalcTime { get; set; }
    public bool StartCalcTimeFC { get; set; } // Reserved.
    public override bool DailyChallenge { get; set; }
    public override DateTime DailyDateTime { get; set; }
    public int DailyCardMode { get; set; }

    /// <summary>The moves that solve the winnable deal; empty when none came with it.</summary>
    public string? WinDealSolution { get; set; }
    public int InnerAdShowCount { get; set; } // Reserved.
    public int MoregameConfigVersion { get; set; } // Reserved.
    public int RandomNumber { get; set; } // Reserved.
    public bool NoPopAction { get; set; } // Reserved.
    public bool NoPopActionFC { get; set; } // Reserved.
    public string? TempPokerCardList { get; set; } // Reserved.

    /// <summary>Quick play: safe cards go to the foundations by themselves.</summary>
    public bool isAuto { get; set; }
    public int tempCardMode { get; set; } // Reserved.
    public int tempScoreMode { get; set; } // Reserved.

    public override void Intial()
    {
        base.Intial();
        score = scoreMode == Scoring.Vegas ? Scoring.VegasStart : 0;
        // Vegas allows as many passes as cards are drawn at a time.
        flipCardCount = scoreMode == Scoring.Vegas && cardMode is DrawMode.One or DrawMode.Three ? cardMode : UnlimitedPasses;
        playTimeShow = ZeroTime;
        WinningDeal = true;
    }

    protected override bool IsWholeTable() => HoldsPiles(PileCount) && Pack.IsStandard(SnapshotCards());

    protected override StepAction ReadStep(string text) => StepAction.StringToStepAction(text);
}

namespace Tamberlyn.Game;

/// <summary>How a day's games are played. They are drawn from the date alone, so every player gets the same.</summary>
/// <param name="cardModeSO">Klondike's draw mode.</param>
/// <param name="cardModeSP">Spider's suit mode.</param>
/// <param name="DealNumber">FreeCell's deal.</param>
public readonly record struct DailyVariants(int cardModeSO, int cardModeSP, int DealNumber)
{
    public static DailyVariants Of(DateTime date)
    {
        // A generator of its own: seeding the shared one would repeat the day's random deals at every launch.
        var random = new SeededRandom(unchecked((int)date.Date.Ticks));
        var draw = random.Range(0, 10) <= 1 ? DrawMode.Three : DrawMode.One;
        var suits = random.Range(0, 10) switch { 0 => SuitMode.Four, <= 7 => SuitMode.One, _ => SuitMode.Two };
        return new(draw, suits, random.Range(0, 1_000_000));
    }

    /// <summary>The <see cref="DailyGame.Variant"/> of one game.</summary>
    public int For(CommonSetting.Mode game) => game switch
    {
        CommonSetting.Mode.Solitaire => cardModeSO,
        CommonSetting.Mode.Spider => cardModeSP,
        CommonSetting.Mode.Freecell => DealNumber,
        _ => 1,
    };

    /// <summary>The line under a game's name; empty for the games that have no options.</summary>
    public string Describe(CommonSetting.Mode game) => game switch
    {
        CommonSetting.Mode.Solitaire => Ui.Localized(FormattableString.Invariant($"Game.Draw{cardModeSO}")),
        CommonSetting.Mode.Spider => Ui.Localized(FormattableString.Invariant($"Game.{cardModeSP}Suit")),
        _ => "",
    };
}

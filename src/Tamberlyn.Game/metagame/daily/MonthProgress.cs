namespace Tamberlyn.Game;

/// <summary>The medals, best first; the numbers are the medal pop-up's levels.</summary>
public enum Medal
{
    Gold,
    Silver,
    Bronze,
    None,
}

/// <summary>A month's daily wins. A third of the days earns bronze, two thirds silver, and every game gold.</summary>
public readonly record struct MonthProgress(int Days, int GamesPerDay, int Wins)
{
    public int AllGames => Days * GamesPerDay;

    public Medal Medal => Wins >= AllGames ? Medal.Gold : Wins >= 2 * Third ? Medal.Silver : Wins >= Third ? Medal.Bronze : Medal.None;

    /// <summary>The wins at which the stretch towards the next medal begins and ends.</summary>
    public (int From, int To) Stage => Wins < Third ? (0, Third) : Wins < 2 * Third ? (Third, 2 * Third) : (2 * Third, AllGames);

    int Third => Days / 3 * GamesPerDay;
}

public static class MedalLooks
{
    public static Sprite Picture(this Medal medal) => Ui.Sprite("Medals/" + medal);

    public static string Title(this Medal medal) => Ui.Localized(medal switch
    {
        Medal.Gold => "History.Jin",
        Medal.Silver => "History.Yin",
        Medal.Bronze => "History.Tong",
        _ => "History.None",
    });
}

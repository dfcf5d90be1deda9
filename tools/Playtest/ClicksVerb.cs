namespace Playtest;

/// <summary>
/// Plays a new install from the daily gift to the first win, and prints what the pointer did as a script for xdotool. The first
/// deal is the same for every player, so the script wins it in the real window too.
/// </summary>
static class ClicksVerb
{
    public static int Run()
    {
        using var game = new Driver().PastSplash();
        var script = new PointerScript(game);

        // The gift, the game, its tutorial; then quick play is switched off, since the solution makes every move itself.
        game.Click("Collect").Click("Klondike").Click("Close").TapMenu("Options");
        game.Click("Quick play").Click("Close");

        var deal = DealText.Write(GameData.Instance.PokerCardsListForRestart);
        Replay.Win(game, ReplayLine.Shipped("klondike", DrawMode.One).First(line => line.Deal == deal));
        Console.Write(script.Take());
        return 0;
    }
}

using static System.FormattableString;

namespace Playtest;

/// <summary>
/// Plays a new install from the daily gift to the first win, and prints what the pointer did as a script for xdotool. The first
/// deal is the same for every player, so the script wins it in the real window too.
/// </summary>
static class ClicksVerb
{
    // Seconds added before each press, for a window that is slower than the driver.
    const double Margin = 0.1;

    public static int Run()
    {
        using var game = new Driver().PastSplash();
        var (lastEvent, wasDown) = (game.Stage.RealTime, false);
        game.PointerSent += (pixel, isDown) =>
        {
            var pause = game.Stage.RealTime - lastEvent + (isDown && !wasDown ? Margin : 0);
            Console.WriteLine(Invariant($"sleep {pause:F3}\nmousemove {pixel.X:F0} {pixel.Y:F0}"));
            if (isDown != wasDown)
                Console.WriteLine(isDown ? "mousedown 1" : "mouseup 1");
            (lastEvent, wasDown) = (game.Stage.RealTime, isDown);
        };

        // The gift, the game, its tutorial; then quick play is switched off, since the solution makes every move itself.
        game.Click("Collect").Click("Klondike").Click("Close").TapMenu("Options");
        game.Click("Quick play").Click("Close");

        var deal = DealText.Write(GameData.Instance.PokerCardsListForRestart);
        Replay.Win(game, ReplayLine.Shipped("klondike", DrawMode.One).First(line => line.Deal == deal));
        return 0;
    }
}

using static System.FormattableString;

namespace Playtest;

/// <summary>
/// Writes what <c>.ci/check-input</c> plays in a 1280x720 window from a new install: the xdotool scripts that take it from one
/// case to the next, and the window pixels of what it taps and the rows of the clock readout, which its pictures leave out. The driver
/// makes the same gestures one at a time, as the check's slow run does, so that each script starts where the last left off.
/// </summary>
static class GesturesVerb
{
    public static int Run(string folder)
    {
        Directory.CreateDirectory(folder);
        using var game = new Driver().PastSplash();
        var script = new PointerScript(game);
        var places = new List<string>();

        void Script(string name) => File.WriteAllText(Path.Combine(folder, name), script.Take());
        void Place(string name, Vector2 world) =>
            places.Add(Invariant($"{name} {game.Stage.Screen.ToPixel(world).X:F0} {game.Stage.Screen.ToPixel(world).Y:F0}"));
        void Tap(string name) => Place(name.ToLowerInvariant(), game.Reach(game.Find(name)));
        // The first and last row of the clock readout, whose figures reach beyond the boxes of its texts.
        void Clock(string name)
        {
            const float Reach = 16;
            var rects = game.Find("Time").Tree().OfType<Text>().Select(text => text.WorldRect).ToList();
            var (top, bottom) = (rects.Max(rect => rect.Max.Y) + Reach, rects.Min(rect => rect.Min.Y) - Reach);
            places.Add(Invariant($"{name} {game.Stage.Screen.ToPixel(new(0, top)).Y:F0} {game.Stage.Screen.ToPixel(new(0, bottom)).Y:F0}"));
        }

        // The replay of the deal, which the check makes twice.
        string Replay()
        {
            game.TapMenu("Replay").Click("Replay");
            return script.Take();
        }

        game.Click("Collect");
        Script("home");
        foreach (var tab in new[] { "Themes", "Challenge", "Games" })
        {
            Tap(tab);
            game.Click(tab);
        }

        script.Take();
        game.Click("Klondike").Click("Close").TapMenu("Options");
        game.Click("Quick play").Click("Close");
        Script("table");
        Place("stock", game.Table.MiddleUI.ToWorld(NewGamePage.Instance.Places.initCardPos));
        Tap("Hint");
        Place("rest", game.Reach(game.Table.bgDoubleClickButton.Node));
        Clock("clock");
        for (var draw = 0; draw < 4; draw++)
            game.TapStock();
        game.Settle();
        script.Take();
        var replay = Replay();
        File.WriteAllText(Path.Combine(folder, "replay"), replay);

        game.TapStock();
        game.Resize(new(1920, 1080));
        game.Settle();
        Clock("clock-1920x1080");
        game.Resize(new(1280, 720));
        game.Settle();
        script.Take();
        if (Moves(Replay()) != Moves(replay))
            throw new InvalidOperationException("The second replay of the deal takes other taps than the first.");
        game.Click("Back");
        Script("back");
        Tap("Klondike");

        game.Click("Klondike");
        game.TapStock();
        game.BackKey();
        game.Settle();
        Tap("Quit");
        File.WriteAllLines(Path.Combine(folder, "places"), places);
        return 0;

        // Where a script goes, without its pauses, which differ a little from one time to the next.
        static string Moves(string taps) => string.Join('\n', taps.Split('\n').Where(line => !line.StartsWith("sleep", StringComparison.Ordinal)));
    }
}

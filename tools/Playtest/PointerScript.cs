using System.Text;
using static System.FormattableString;

namespace Playtest;

/// <summary>
/// Writes what the pointer does in a driver as a script for xdotool, in window pixels, with the pauses that the driver took and
/// a margin before each press, for a window that is slower than the driver.
/// </summary>
sealed class PointerScript
{
    const double Margin = 0.1;

    readonly Driver game;
    readonly StringBuilder script = new();
    (double Time, bool IsDown) last;

    public PointerScript(Driver game)
    {
        this.game = game;
        last = (game.Stage.RealTime, false);
        game.PointerSent += (pixel, isDown) =>
        {
            var pause = game.Stage.RealTime - last.Time + (isDown && !last.IsDown ? Margin : 0);
            script.Append(Invariant($"sleep {pause:F3}\nmousemove {pixel.X:F0} {pixel.Y:F0}\n"));
            if (isDown != last.IsDown)
                script.Append(isDown ? "mousedown 1\n" : "mouseup 1\n");
            last = (game.Stage.RealTime, isDown);
        };
    }

    /// <summary>What was written since the last call, which then counts as the start: the next pause begins here.</summary>
    public string Take()
    {
        var taken = script.ToString();
        script.Clear();
        last = (game.Stage.RealTime, last.IsDown);
        return taken;
    }
}

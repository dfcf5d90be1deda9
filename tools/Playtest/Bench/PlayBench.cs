/*
 * Plays one sitting of four games in a real window and sets the painted frames' times against
 * those of a bare floor. The rig calls back after each painted frame, outside its timed span, and
 * at every hundredth the callback pauses play to time the floor with as many cards as the table
 * then draws. The same card counts go to the OpenGL floor once play is over.
 */
using System.Runtime;

namespace Playtest;

/// <summary>Every frame that is painted from the home screen on, through four games with their themes, wins and saves.</summary>
static class PlayBench
{
    const int GameFramesPerTurn = 100, FloorFramesPerTurn = 20;
    const double FrameMilliseconds = 16.7;

    // Two frames: a longer one is seen as a stall.
    const double LongestMilliseconds = 33;

    static int Collections() => GC.CollectionCount(0);

    public static IEnumerable<Figure> Measure()
    {
        // Disposal runs in reverse, so the sitting and the floor go before the window they use.
        using var rig = new Rig();
        using var floor = new Floor(rig.Window);
        using var sitting = new Sitting(rig.Options);
        List<double> gameTimes = [], floorTimes = [];
        List<int> floorCards = [];
        var (collections, compiled) = (Collections(), JitInfo.GetCompiledMethodCount());
        // Set only once the sitting exists, since the callback reads it; frames painted while it
        // was being built go uncounted.
        rig.OnPainted = time =>
        {
            gameTimes.Add(time);
            // The frame log: what each long frame came in, and what the runtime did during it.
            var (collectionsNow, compiledNow) = (Collections(), JitInfo.GetCompiledMethodCount());
            // Half of 33 logs frames above 16.5 ms.
            if (time > LongestMilliseconds / 2 && rig.Loop.LastStep is var (rules, compose, present))
            {
                Console.Error.WriteLine(FormattableString.Invariant(
                    $"frame {gameTimes.Count}: {time:F1} ms {sitting.Doing} (rules {rules.TotalMilliseconds:F1}, composing {compose.TotalMilliseconds:F1}, painting {present.TotalMilliseconds:F1}); {collectionsNow - collections} collections, {compiledNow - compiled} methods compiled"));
            }
            (collections, compiled) = (collectionsNow, compiledNow);
            // With 250 painted frames this passes twice, giving two card counts and 40 floor
            // times.
            if (gameTimes.Count % GameFramesPerTurn != 0)
                return;
            floorCards.Add(Rig.CardsDrawn(sitting.Game));
            floorTimes.AddRange(rig.TimeFloor(floor, floorCards[^1], FloorFramesPerTurn));
        };
        sitting.Play(Sitting.GamesPerRound);
        var glFloorTimes = FrameBench.GlFloor(floorCards, FloorFramesPerTurn);

        return
        [
            new($"ordinary play, 99th percentile of {gameTimes.Count} frames", "ms",
                gameTimes.Percentile(99), floorTimes.Percentile(99), Goal.AtMost(FrameMilliseconds), glFloorTimes.Percentile(99)),
            new("  median", "ms", gameTimes.Median(), floorTimes.Median(), GlFloor: glFloorTimes.Median()),
            new("  longest", "ms", gameTimes.Max(), floorTimes.Max(), Goal.AtMost(LongestMilliseconds), glFloorTimes.Max()),
        ];
    }
}

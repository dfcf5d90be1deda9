namespace Playtest;

/// <summary>The two busiest sights, and how soon a card answers. Game and floor take turns, so both feel the same load.</summary>
static class FrameBench
{
    const int Rounds = 20, FramesPerRound = 20;

    static readonly Goal NearFloor = Goal.TimesFloor(1.5);

    public static IEnumerable<Figure> Measure()
    {
        using var rig = new Rig();
        using var floor = new Floor(rig.Window);
        return [.. DraggingARun(rig, floor), .. JumpAtItsPeak(rig, floor)];
    }

    static IEnumerable<Figure> DraggingARun(Rig rig, Floor floor)
    {
        // All 104 cards lie in the columns, and all face up: the most that Spider ever draws.
        const string Columns = "KS..2S,KH..3H,KS..4S,KH..4H,KS..4S,KH..4H,KS..4S,KH..4H,"
            + "AS 2S 3S AS 2S 3S AS 2S 3S AS,AH 2H 3H AH 2H 3H AH 2H 3H 2H AH";
        using var game = Driver.Spider(Columns, options: rig.Options);
        game.AwaitTurn();
        var card = game.Table.PileOf(0)![3];
        var (grip, cards, step) = (game.Reach(card), Rig.CardsDrawn(game), 0);

        game.Press(grip);
        yield return new("pointer moved to the card moved", "frames", FramesUntilMoved(rig, game, card, Drag), 1, Goal.AtMost(1));
        yield return Compare($"dragging a run in Spider, {cards} cards", rig, floor, cards, Drag);
        yield return Compare("  if the whole window is painted", rig, floor, cards, () =>
        {
            rig.Loop.RepaintWindow();
            Drag();
        });
        game.MoveTo(grip);
        game.Release();
        game.AwaitTurn();

        var tapped = game.Table.PileOf(8)!.Top!;
        game.Press(game.Reach(tapped));
        yield return new("tap to the card moving", "frames", FramesUntilMoved(rig, game, tapped, game.Release), 1, Goal.AtMost(1));

        // To and fro across the table, 20 units a frame.
        void Drag() => game.MoveTo(grip + new Vector2(20 + 20 * Math.Abs((step++ + 45) % 90 - 45), -40));
    }

    static IEnumerable<Figure> JumpAtItsPeak(Rig rig, Floor floor)
    {
        const int Shows = 5, FramesAroundPeak = 40;

        // A dry run finds the frame with the most cards. The same seed then gives the same show.
        List<int> counts = [];
        using (var dry = Jump(new()))
        {
            for (; dry.Celebration is not null; dry.Frame())
                counts.Add(Rig.CardsDrawn(dry));
        }

        var firstFrame = counts.IndexOf(counts.Max()) - FramesAroundPeak / 2;
        var cards = (int)counts.Skip(firstFrame).Take(FramesAroundPeak).Average();
        List<double> gameTimes = [], floorTimes = [];
        for (var show = 0; show < Shows; show++)
        {
            rig.PaintsEvery = 10;
            using var game = Jump(rig.Options);
            for (var frame = 0; frame < firstFrame; frame++)
                game.Frame();
            rig.PaintsEvery = 1;
            gameTimes.AddRange(Time(rig, FramesAroundPeak, game.Frame));
            floorTimes.AddRange(rig.TimeFloor(floor, cards, FramesAroundPeak));
        }

        yield return new($"card jump at its peak, {cards} cards", "ms", gameTimes.Median(), floorTimes.Median(), NearFloor,
            GlFloor([cards], Shows * FramesAroundPeak).Median());

        static Driver Jump(DriverOptions options) => Driver.Celebrating(typeof(JumpCelebration), CommonSetting.Mode.Solitaire, options);
    }

    static Figure Compare(string name, Rig rig, Floor floor, int cards, Action frame)
    {
        List<double> gameTimes = [], floorTimes = [];
        for (var round = 0; round < Rounds; round++)
        {
            gameTimes.AddRange(Time(rig, FramesPerRound, frame));
            floorTimes.AddRange(rig.TimeFloor(floor, cards, FramesPerRound));
        }

        var glFloor = GlFloor([cards], Rounds * FramesPerRound).Median();
        return new(name, "ms", gameTimes.Median(), floorTimes.Median(), NearFloor, glFloor);
    }

    /// <summary>The milliseconds of each frame of the floor drawn with OpenGL, so many frames for each count of cards.</summary>
    public static double[] GlFloor(IEnumerable<int> counts, int frames) =>
        BenchProcess.AskNumbers(BenchProcess.FloorFrames, Rendering.OpenGL, string.Join(',', counts), frames);

    static List<double> Time(Rig rig, int frames, Action frame)
    {
        List<double> times = [];
        rig.OnPainted = times.Add;
        for (var i = 0; i < frames; i++)
            frame();
        rig.OnPainted = null;
        return times;
    }

    /// <summary>Counts frames, the one that takes the input included, until one shows the card in another place.</summary>
    static int FramesUntilMoved(Rig rig, Driver game, PokerCard card, Action input)
    {
        const int MostFrames = 60;
        var (place, isShownMoved, frames) = (card.WorldPosition, false, 1);
        rig.OnPainted = _ => isShownMoved = Vector2.Distance(card.WorldPosition, place) >= 1;
        for (input(); !isShownMoved && frames < MostFrames; frames++)
            game.Frame();
        rig.OnPainted = null;
        return frames;
    }
}

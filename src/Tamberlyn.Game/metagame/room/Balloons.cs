using static Tamberlyn.Game.RoomLoops;

namespace Tamberlyn.Game;

/// <summary>Balloons that rise behind a panel. Most fly away; a bunch stays bobbing at either side of it.</summary>
sealed class Balloons : Node
{
    const string Intro = "qiqiu", Loop = "qiqiu-loop";

    // Seconds. A whole number of bobs fits the intro, so that the loop takes over without a jump.
    const float IntroSeconds = 6.7f, BobSeconds = IntroSeconds / 2, FirstSecond = 0.5f;
    const float IntroEnd = FirstSecond + IntroSeconds;

    // Units below the middle, out of sight on the tallest screen.
    const float StartDepth = 1000;
    const int Flyaways = 14;

    static readonly string[] Colors = ["Red", "Gold", "Blue", "Green", "Purple"];
    static readonly Vector2[] Bunch = [new(10, 95), new(52, 10), new(-14, -30)];

    readonly Animation anima;
    readonly Vector2 rest;

    /// <param name="rest">Where the right bunch stays; the left one mirrors it.</param>
    public Balloons(Vector2 rest)
    {
        this.rest = rest;
        anima = Add(new Animation(
            new Clip(Intro, IntroEnd, (painter, share) => DrawIntro(painter, share * IntroEnd)),
            new Clip(Loop, BobSeconds, (painter, share) => DrawBunches(painter, share * BobSeconds, depth: 0))));
    }

    protected override void OnEnable() => StartRoutine(BallAnima());

    protected override void OnDisable() => anima.Stop();

    static void DrawBalloon(Painter painter, int number, Vector2 place, float scale, float seconds)
    {
        var sprite = RoomPlan.Sprite("Balloons/" + Colors[number % Colors.Length]);
        var bob = seconds / BobSeconds + 0.29f * number;
        place.Y += 10 * Wave(bob);
        painter.DrawSprite(sprite, place, sprite.NativeSize * scale, Color.White, 4 * Wave(bob + 0.25f));
    }

    IEnumerable<Wait> BallAnima()
    {
        anima.Play(Intro, fromSecond: FirstSecond);
        yield return Wait.Seconds(IntroSeconds);
        anima.Play(Loop, loop: true, FirstSecond);
    }

    void DrawIntro(Painter painter, float seconds)
    {
        const float RiseSeconds = 2, FlightSeconds = 4.6f, Spread = 1300;
        for (var i = 0; i < Flyaways; i++)
        {
            var flight = (seconds - 0.18f * i) / FlightSeconds;
            var place = new Vector2((0.618f * i % 1 - 0.5f) * Spread, StartDepth * (2 * flight - 1));
            if (flight is > 0 and < 1)
                DrawBalloon(painter, i, place, 0.65f + 0.1f * (i % 4), seconds);
        }

        DrawBunches(painter, seconds, StartDepth * (1 - Ease.OutCubic(Math.Min(1, seconds / RiseSeconds))));
    }

    void DrawBunches(Painter painter, float seconds, float depth)
    {
        for (var i = 0; i < 2 * Bunch.Length; i++)
        {
            var side = new Vector2(i % 2 == 0 ? 1 : -1, 1);
            DrawBalloon(painter, i, (rest + Bunch[i / 2] - new Vector2(0, depth)) * side, 1, seconds);
        }
    }
}

/*
 * Pictures win animations in mid-flight. Each shot names an animation, a game and a moment, and
 * Midway starts the one in the other and runs it up to that moment.
 */
using Mode = Tamberlyn.Game.CommonSetting.Mode;

namespace Playtest;

static class CelebrationShots
{
    [Shot("jump")]
    static Driver Jump(DriverOptions options) => Midway<JumpCelebration>(Mode.Solitaire, options, seconds: 2.4);

    [Shot("rotate-away")]
    static Driver RotateAway(DriverOptions options) => Midway<RotateAwayCelebration>(Mode.Freecell, options, seconds: 3);

    [Shot("rotate-bomb")]
    static Driver RotateBomb(DriverOptions options) => Midway<RotateBombCelebration>(Mode.Solitaire, options, seconds: 2.4);

    [Shot("rotate-bomb-spider")]
    static Driver SpiderBomb(DriverOptions options) => Midway<RotateBombCelebration>(Mode.Spider, options, seconds: 2.4);

    /// <summary>
    /// Returns without settling, since the picture is of cards in motion.
    /// </summary>
    static Driver Midway<T>(Mode mode, DriverOptions options, double seconds) where T : GameOverAnimation
    {
        var game = Driver.Celebrating(typeof(T), mode, options);
        game.Advance(seconds);
        return game;
    }
}

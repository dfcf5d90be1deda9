namespace Tamberlyn.Game;

public static partial class Config
{
    /// <summary>
    /// The sound effects, each named like its clip. <c>back1</c> to <c>back7</c> climb a scale as cards are collected.
    /// </summary>
    public enum SoundType
    {
        tap,
        putdown,
        pickup,
        getback,
        start,
        stop,
        win,
        getcoin,
        getexp,
        levelup,
        back1,
        back2,
        back3,
        back4,
        back5,
        back6,
        back7,
        nocard,
        dealone,
        washcard,
        openbox,
        showitem,
        gotitem,
        challengewin,
        spiderundo,
        spidercollect,
        spiderDeal,
        TrWin,
    }
}

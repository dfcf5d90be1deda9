/*
 * Follows a rewarded advert from the moment it is shown until the player is back in the game, and
 * checks pay, music and input. Watching starts one on the home screen with the advert source the
 * game itself sets up, while With puts in a ScriptedSource so that a test can raise failures at
 * will. Both rely on Watch, or on the scene built in With, to initialise the mediation before
 * anything is shown. AssertBackInGame holds what must be true after any advert, paid or not.
 */
namespace Tamberlyn.Tests.Core;

public class AdvertTests
{
    [Fact]
    public void An_advert_watched_to_its_end_pays_once_and_the_pay_is_stored()
    {
        using var game = Watching();
        Assert.False(game.Audio.IsMusicPlaying);
        // At 4.5 seconds the countdown shows 1 and nothing has been paid; the 50 coins come only
        // after the end. The advert silences the music, and the relaunch proves that this did not
        // change the stored setting.
        game.Advance(4.5);
        Assert.True(game.Shows("Your reward in 1"));
        Assert.Equal(200, PlayerData.Instance.Coins);

        game.Advance(8);

        AssertBackInGame(game, coins: 250);
        game.RelaunchAfterKill();
        Assert.Equal((250, true), (PlayerData.Instance.Coins, CommonSetting.Instance.IsMusic));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_early_pays_nothing_and_closes_nothing_else(bool byKey)
    {
        using var game = Watching();
        game.Advance(2);

        if (byKey)
            game.BackKey();
        else
            game.Tap("Close");
        // Eight seconds reach past the advert's normal end, so a reward still pending would show
        // in the coins. The empty view stack proves that the back key went no further than the
        // advert.
        game.Advance(8);

        AssertBackInGame(game, coins: 200);
        Assert.Null(GameHelper.viewStack.Top);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Quitting_during_an_advert_keeps_the_players_music_choice(bool music)
    {
        using var game = Watching(() => CommonSetting.Instance.IsMusic = music);
        game.Relaunch();
        Assert.Equal(music, CommonSetting.Instance.IsMusic);
    }

    [Fact]
    public void A_failed_display_gives_the_game_back()
    {
        var source = new ScriptedSource();
        using var game = With(source);
        CommonSetting.Instance.IsSound = false;
        Watch();
        // With the sound switched off the advert has to be shown muted.
        Assert.Equal((true, false), (source.Muted, game.Audio.IsMusicPlaying));

        source.Raise(AdvertEvent.DisplayFailed);

        // Two loads in all, though Watch initialises the mediation a second time: the failure has
        // brought a new one.
        Assert.Equal((true, false, 2), (game.Audio.IsMusicPlaying, GameHelper.clickUI, source.Loads));
        Assert.Equal(200, PlayerData.Instance.Coins);
    }

    [Fact]
    public void Failed_loads_wait_twice_as_long_each_time_until_one_succeeds()
    {
        var source = new ScriptedSource();
        using var game = With(source);

        double[] waits = [NextWait(), NextWait(), NextWait()];
        source.Raise(AdvertEvent.Loaded);

        // The last wait is measured only here, after the successful load, and is back at 2 seconds
        // instead of going on to 16.
        Assert.Equal([2, 4, 8, 2], [.. waits, NextWait()]);

        double NextWait()
        {
            // The count is read before the failure is raised, so that a load made at once would be
            // noticed. Rounding hides the fraction of a frame by which a load comes late.
            var (loads, from) = (source.Loads, game.Stage.RealTime);
            source.Raise(AdvertEvent.LoadFailed);
            game.Until(() => source.Loads > loads);
            return Math.Round(game.Stage.RealTime - from);
        }
    }

    static Driver Watching(Action? prepare = null)
    {
        var game = Driver.AtHome(prepare: prepare);
        Watch();
        return game;
    }

    static Driver With(IAdvertSource source) => new(new()
    {
        BuildScene = stage =>
        {
            stage.Root.Attach(new MusicController());
            stage.Root.Attach(new MediationManager(source));
            MediationManager.Instance.InitMediation();
        },
    });

    static void Watch()
    {
        MediationManager.Instance.InitMediation();
        // Set as if a button had just been pressed; it must be false again when the advert is
        // over.
        GameHelper.clickUI = true;
        ADManager.Instance.SetRewardAction(() => PlayerData.Instance.Coins += 50);
        ADManager.Instance.ShowNextRewardVedio();
    }

    static void AssertBackInGame(Driver game, int coins)
    {
        Assert.Equal(coins, PlayerData.Instance.Coins);
        Assert.False(game.Shows("Your reward") || GameHelper.clickUI);
        Assert.True(game.Audio.IsMusicPlaying && ADManager.Instance.IsRewardLoaded());
    }

    /// <summary>
    /// Reports itself ready and initialised at once, counts loads, and sends events only when a
    /// test calls Raise.
    /// </summary>
    sealed class ScriptedSource : IAdvertSource
    {
        public event Action<AdvertEvent>? Raised;

        public bool IsReady => true;

        public int Loads { get; private set; }

        public bool Muted { get; private set; }

        public void Initialise(string? key, bool testTools, Action initialised) => initialised();

        public void Load(string? unit) => Loads++;

        public void Show(bool muted) => Muted = muted;

        public void Raise(AdvertEvent advertEvent) => Raised?.Invoke(advertEvent);
    }
}

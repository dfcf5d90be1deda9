/*
 * Checks time formatting, text lookup, event tracking, listeners and the legal pages against a
 * bare game. xUnit builds a new instance of the class for each test case, so each gets its own
 * driver and log, and Dispose closes it.
 */
namespace Tamberlyn.Tests.Core;

public sealed class SmallServiceTests : IDisposable
{
    readonly Driver game = CoreFixtures.Bare();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Fractions are cut, not rounded: 59.9 gives 00:59. 3725 seconds are 1 hour, 2 minutes and 5
    /// seconds, so the hours appear although they were not requested.
    /// </summary>
    [Theory]
    [InlineData(59.9f, false, "00:59")]
    [InlineData(65, true, "00:01:05")]
    [InlineData(3725, false, "01:02:05")]
    public void Times_show_their_hours_when_there_are_some_or_on_request(float seconds, bool showHour, string text) =>
        Assert.Equal(text, GameHelper.CaculateTime(seconds, showHour));

    [Fact]
    public void Texts_are_filled_in_and_a_missing_one_gives_its_fallback_untouched()
    {
        var texts = LanguageService.Instance;
        Assert.Empty(game.Log.Lines);
        Assert.Equal("Hint 2 of 7", texts.GetFromFile("UI", "Play.HintDesc", "", 2, 7));
        Assert.Equal("Hint {0} of {1}", texts.GetFromFile("UI", "Play.HintDesc"));
        // The argument 1 is not filled into a fallback, so its placeholder survives.
        Assert.Equal("{0}?", texts.GetFromFile("UI", "No.Such", "{0}?", 1));
        Assert.Equal("?", texts.GetFromFile("None", "Play.HintDesc", "?"));
        Assert.True(game.Log.Contains("Localization Key Not Found : No.Such"));
    }

    /// <summary>
    /// With parameters, analytics gets one line per parameter and only when ready; without any it
    /// gets times=1 in both states.
    /// </summary>
    [Theory]
    [InlineData(true, false, "attribution: e|analytics: e times=1|social: e")]
    [InlineData(false, false, "attribution: e|analytics: e times=1|social: e")]
    [InlineData(true, true, "analytics: e a=6|analytics: e b=x|attribution: e a=6 b=x|social: e a=6 b=x")]
    [InlineData(false, true, "attribution: e a=6 b=x|social: e a=6 b=x")]
    public void An_event_reaches_each_sink_in_that_sinks_form(bool analyticsReady, bool hasParameters, string lines)
    {
        GameHelper.AnalyticsReady = analyticsReady;
        // A value left in the shared dictionary must not leak into the next event.
        XTrack.param["stale"] = 1;
        XTrack.SendWith("e", hasParameters ? [("a", 6), ("b", "x")] : []);
        Assert.Equal(lines.Split('|'), game.Log.Lines.Select(line => line.Message));
    }

    [Fact]
    public void Listeners_are_called_once_each_while_others_come_and_go()
    {
        var (raised, calls) = (new GameEvent(), "");
        Action second = () => calls += "b", third = () => calls += "c", late = () => calls += "d";
        raised.AddListener(() => raised = raised - second + late);
        raised = raised + second + third + third;

        // The first call removes second before its turn, adds late too late for this round and
        // runs the doubly added third once, giving "c". The next call gives "cd", as adding late
        // again changes nothing.
        raised.Invoke();
        raised.Invoke();

        Assert.Equal("ccd", calls);
    }

    [Fact]
    public void Privacy_and_terms_are_shipped_pages_until_links_are_configured()
    {
        Config.OpenPrivacyPolicy();
        Config.OpenTermsOfService();
        Assert.Equal(2, game.Shell.Opened.Count(page => File.Exists(Path.Combine(Driver.AssetFolder, page))));

        var links = new Dictionary<string, string> { ["PrivacyPolicyUrl"] = "https://example.org/privacy" };
        // The static Config now has to use this newer driver's settings and shell.
        using var configured = new Driver(new() { Settings = links, BuildScene = _ => { } });
        Config.OpenPrivacyPolicy();
        Assert.Equal(links.Values, configured.Shell.Opened);
    }
}

/*
 * Brings up the home screen and what opens from it, by the clicks a player would make. Shots build
 * on one another, as rules and statistics do on settings, and return the driver at the moment to
 * be pictured.
 */
namespace Playtest;

static class HomeShots
{
    // The system's number for a write that found no room.
    const int FullDisk = 28;

    [Shot("splash")]
    static Driver Splash(DriverOptions options) => new(options);

    [Shot("home")]
    static Driver Home(DriverOptions options) => Driver.AtHome(options);

    [Shot("store")]
    static Driver Store(DriverOptions options) => Driver.AtHome(options).Click("Coins");

    [Shot("advert")]
    static Driver Advert(DriverOptions options)
    {
        var game = Store(options);
        game.Tap("Watch");
        // Stops partway rather than settling, to catch the advert while it is on.
        game.Advance(2.4);
        return game;
    }

    [Shot("settings")]
    static Driver Settings(DriverOptions options) => Driver.AtHome(options).Click("Settings");

    [Shot("rules")]
    static Driver Rules(DriverOptions options) => Settings(options).Click("Rules");

    [Shot("statistics")]
    static Driver Statistics(DriverOptions options) => Settings(options).Click("Statistics");

    /// <summary>
    /// The flag is cleared before home opens, so that the click on Klondike leads to the tutorial.
    /// </summary>
    [Shot("tutorial")]
    static Driver Tutorial(DriverOptions options) =>
        Driver.AtHome(options, () => PlayerData.Instance.SOTutorial = false).Click("Klondike");

    [Shot("no-save")]
    static Driver NoSave(DriverOptions options)
    {
        var game = Driver.AtHome(options);
        // The disk fails only once home is up, so the save below is the one that meets the error.
        game.Disk.Fault = new IOException("No space left on device", FullDisk);
        GameRoot.Instance.SaveNow();
        game.Settle();
        return game;
    }

    [Shot("quit")]
    static Driver Quit(DriverOptions options)
    {
        var game = Driver.AtHome(options);
        game.BackKey();
        game.Settle();
        return game;
    }
}

/*
 * Pictures the theme list, its purchase states and Klondike under several themes. The themed
 * tables share KlondikeIn, which goes through the Themes screen as a player would.
 */
namespace Playtest;

static class ThemeShots
{
    [Shot("themes")]
    static Driver Themes(DriverOptions options) => Driver.AtHome(options).Click("Themes");

    /// <summary>
    /// The callback sets 100 coins, and the shot then picks a theme with that balance.
    /// </summary>
    [Shot("themes-short-of-coins")]
    static Driver ShortOfCoins(DriverOptions options) =>
        Driver.AtHome(options, () => PlayerData.Instance.Coins = 100).Click("Themes").ChooseItem("Theme spring");

    [Shot("theme-popup")]
    static Driver ThemePopup(DriverOptions options) => Driver.AtHome(options).OpenGame(CommonSetting.Mode.Solitaire).OpenThemePopup();

    [Shot("klondike-classic2")]
    static Driver Classic2(DriverOptions options) => KlondikeIn("classic2", options);

    [Shot("klondike-spring")]
    static Driver Spring(DriverOptions options) => KlondikeIn("spring", options);

    [Shot("klondike-summer")]
    static Driver Summer(DriverOptions options) => KlondikeIn("summer", options);

    /// <summary>
    /// The coins are provided for choosing the theme, and the click on Games leaves the Themes
    /// screen before the table is opened.
    /// </summary>
    static Driver KlondikeIn(string theme, DriverOptions options) => Driver.AtHome(options, () => PlayerData.Instance.Coins = 2000)
        .Click("Themes").ChooseItem("Theme " + theme).Click("Games").OpenGame(CommonSetting.Mode.Solitaire);
}

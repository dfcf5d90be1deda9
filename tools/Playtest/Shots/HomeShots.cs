namespace Playtest;

static class HomeShots
{
    [Shot("splash")]
    static Driver Splash(DriverOptions options) => new(options);

    [Shot("home")]
    static Driver Home(DriverOptions options) => Driver.AtHome(options);

    [Shot("quit")]
    static Driver Quit(DriverOptions options)
    {
        var game = Driver.AtHome(options);
        game.BackKey();
        game.Settle();
        return game;
    }
}

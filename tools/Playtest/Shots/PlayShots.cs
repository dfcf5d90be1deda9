using Tamberlyn.Game;

namespace Playtest;

static class PlayShots
{
    [Shot("options")]
    static Driver Options(DriverOptions options) => AtMenuButton(options, CommonSetting.Mode.Solitaire, "Options");

    [Shot("options-spider")]
    static Driver SpiderOptions(DriverOptions options) => AtMenuButton(options, CommonSetting.Mode.Spider, "Options");

    [Shot("popup")]
    static Driver Popup(DriverOptions options) => AtMenuButton(options, CommonSetting.Mode.Solitaire, "Replay");

    [Shot("menu")]
    static Driver Menu(DriverOptions options)
    {
        var game = AtMenuButton(options, CommonSetting.Mode.Solitaire, "New");
        game.Tap("Badge");
        game.Advance(0.5);
        return game;
    }

    [Shot("win")]
    static Driver Win(DriverOptions options)
    {
        var game = Driver.AtHome(options).OpenGame(CommonSetting.Mode.Solitaire);
        game.DeclareWin(640, 187, 112);
        game.Advance(5);
        return game;
    }

    static Driver AtMenuButton(DriverOptions options, CommonSetting.Mode mode, string caption)
    {
        var game = Driver.AtHome(options).OpenGame(mode);
        game.TapMenu(caption);
        return game;
    }
}

/*
 * Builds the parts of the games page once and arranges them again at each layout. The constructor
 * leaves the logo without a size and the tiles without a place, so LayOut must run before the page
 * is seen. It picks a landscape or a portrait arrangement, and both rely on the order of the
 * tiles.
 */
namespace Tamberlyn.Game;

public sealed partial class GameMainView
{
    readonly Image Main_Logo, TripeakNew;
    /// <summary>
    /// In the order of the enum's values. Looking a tile up by its mode works only while the modes
    /// count up from 0 without gaps.
    /// </summary>
    readonly GameTile[] tiles;
    readonly Button moreGames;

    public GameMainView() : base(Config.UITag.Main)
    {
        Main_Logo = Add(Ui.Picture("Logo", 0, 0));
        tiles = Array.ConvertAll(Enum.GetValues<CommonSetting.Mode>(), game => Add(new GameTile(game, () => clickGame(game))
        {
            OnPress = () => GameModeView.Instance.Foresee(game),
        }));

        // As a child of the tile, the tag follows it in both arrangements. Start decides whether
        // it shows.
        TripeakNew = tiles[(int)CommonSetting.Mode.Tripeaks].Add(Ui.Box(Skin.Tag, 84, 40).At(Anchors.TopRight, -44, -14));
        TripeakNew.Rotation = -8;
        TripeakNew.Add(Ui.Heading(Ui.Localized("Main.New"), 21).At(0, 1));

        moreGames = Add(Ui.TextButton(Skin.Blue, Ui.Localized("Main.MoreGames"), 184, 64, () => ClickMoreGame(0)));
        // The portrait layout reads this flag to make room for the button, so it must be set
        // before LayOut.
        moreGames.Active = Config.MoreGameUrl(0) is not null;
    }

    public override void LayOut()
    {
        if (CanvasInfo.IsHorScreen)
            LayOutLandscape();
        else
            LayOutPortrait();
    }

    /// <summary>The four games in a row under the logo.</summary>
    void LayOutLandscape()
    {
        var isTall = GameHelper.HorIpad();
        var (logoWidth, logoY) = isTall ? (600, 260) : (450, 236);
        var (height, y) = isTall ? (380, -106) : (330, -50);
        var pitch = GameHelper.HorIponeX() ? 320 : 296;
        Main_Logo.Sized(logoWidth, logoWidth / 2).At(0, logoY);
        // With a pitch of 296 the tiles are 284 wide, leaving gaps of 12, and stand at -444, -148,
        // 148 and 444.
        foreach (var (index, tile) in tiles.Index())
            tile.LayOutUpright(pitch - 12, height, (index - 1.5f) * pitch, y);
        moreGames.At(Anchors.BottomLeft, 110, HomeTabBar.Elevation);
    }

    /// <summary>Klondike across the page, and the other three in a row below it.</summary>
    void LayOutPortrait()
    {
        var width = GameHelper.Ipad() ? 840 : 684;
        var lift = GameHelper.IphoneX() ? -24 : moreGames.Active ? 24 : 0;
        Main_Logo.Sized(600, 300).At(0, 356 + lift);
        tiles[0].LayOutWide(width, 290, 0, 34 + lift);
        // At a width of 684 each tile is 228 wide and they stand at -228, 0 and 228, filling
        // exactly the width of the tile above.
        for (var i = 1; i < tiles.Length; i++)
            tiles[i].LayOutUpright(width / 3f, 316, (i - 2) * width / 3f, -276 + lift);
        moreGames.At(Anchors.Center, 0, GameHelper.IphoneX() ? -504 : -456);
    }
}

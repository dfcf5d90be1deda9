namespace Tamberlyn.Game;

/// <summary>
/// The pictures of the themes. Shipped and cached ones come back at once. A missing one is queued with the
/// <see cref="ThemeManager"/>, which calls the callback when it has arrived; the caller then asks again.
/// </summary>
/// <remarks>
/// A lookup is for the player's choice and always gives a picture: while the chosen one is missing, the first shipped one
/// stands in. With <c>isDownload</c> it is for the item being picked on a theme screen, and gives null while that is missing.
/// </remarks>
public static partial class Res
{
    // The kinds of full-size resources.
    public const string Table = "Table";
    public const string Face = "Face";
    public const string Back = "Back";

    static readonly string[] ShippedNames = ["classic1", "classic2"];

    /// <summary>The table's portrait (<paramref name="verticle"/>) or landscape picture.</summary>
    public static Sprite? SpriteBgGet(bool verticle, Action? callback = null, bool isDownload = false)
    {
        var index = isDownload ? ThemeManager.Instance.tempTableIndex : CommonSetting.Instance.Background;
        var folder = verticle ? "verticle" : "horizon";
        return Find(Table, CommonSetting.Instance.TableName, index, verticle, callback, isDownload,
            shipped: name => Resources.Sprite($"Textures/Res/Table/{folder}/{name}"),
            downloaded: Picture);
    }

    public static Sprite? SpriteBackGet(Action? callback = null, bool isDownload = false)
    {
        var index = isDownload ? ThemeManager.Instance.tempBackIndex : CommonSetting.Instance.CardBack;
        return Find(Back, CommonSetting.Instance.BackName, index, verticle: true, callback, isDownload,
            shipped: name => Resources.Sprite("Textures/Res/Back/" + name),
            downloaded: Picture);
    }

    /// <summary>
    /// A card's face. The ace is 1 and the king 13. Should its picture turn out missing or damaged, a plain face with its rank
    /// and suit is drawn in its place.
    /// </summary>
    public static Sprite? SpriteGet(Suit suit, int number, Action? callback = null, bool isDownload = false)
    {
        var index = isDownload ? ThemeManager.Instance.tempFaceIndex : CommonSetting.Instance.CardFace;
        var face = Find(Face, CommonSetting.Instance.FaceName, index, verticle: true, callback, isDownload,
            shipped: set => Resources.Sprite($"Textures/Res/Face/{set}/{FaceBundle.SpriteName(set, suit, number)}"),
            downloaded: item => Held[item.calledbackKey][FaceBundle.SpriteName(item.name, suit, number)]);
        face?.StandIn = () => PlainFace.Picture(suit, number);
        return face;
    }

    /// <summary>A catalogue item's thumbnail; null while it is on its way.</summary>
    /// <param name="mode">"Theme", "Table", "CardFace" or "CardBack".</param>
    /// <param name="index">The item's catalogue index.</param>
    /// <param name="name">The item's catalogue name.</param>
    /// <param name="callback">Called when a missing thumbnail has arrived.</param>
    /// <param name="clickenable">Called at once when a downloaded thumbnail is at hand.</param>
    public static Sprite? ThumbGet(string mode, int index, string name, Action? callback = null, Action? clickenable = null)
    {
        if (index < ThemeCatalogue.ShippedCount)
            return Resources.Sprite($"Textures/ThemeThumb/{mode}/{ShippedName(index)}");

        // Even one on disk goes through the queue, so that a list of many spreads their reading over frames.
        var item = new ThemeManager.LoadItem(mode, name, IsThumb: true);
        if (!IsHeld(item))
        {
            ThemeManager.Instance.Request(item, callback, isPlayersChoice: false);
            return null;
        }
        clickenable?.Invoke();
        return Picture(item);
    }

    static Sprite? Find(
        string mode, List<string> names, int index, bool verticle, Action? callback, bool isDownload,
        Func<string, Sprite> shipped, Func<ThemeManager.LoadItem, Sprite> downloaded)
    {
        if (index < ThemeCatalogue.ShippedCount || index >= names.Count)
            return shipped(ShippedName(index));

        var item = new ThemeManager.LoadItem(mode, names[index], isVerticle: verticle);
        if (LoadFromCache(item))
            return downloaded(item);
        ThemeManager.Instance.Request(item, callback, isPlayersChoice: isDownload);
        return isDownload ? null : shipped(ShippedNames[0]);
    }

    static string ShippedName(int index) => ShippedNames.ElementAtOrDefault(index) ?? ShippedNames[0];
}

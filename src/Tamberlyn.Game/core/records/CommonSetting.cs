using System.Xml.Serialization;

namespace Tamberlyn.Game;

/// <summary>
/// The player's settings, the current game and the theme catalogue. The fields stand in the order of their XML elements: do
/// not reorder them. "Reserved" ones are kept for the format's sake and read by nothing.
/// </summary>
public sealed partial class CommonSetting
{
    public enum Mode
    {
        /// <summary>Klondike.</summary>
        Solitaire,
        Spider,
        Freecell,
        Tripeaks,
    }

    /// <summary>A random identifier made for this installation.</summary>
    public string? UserId;
    public bool IsMusic, IsSound;

    /// <summary>The settings screen's switch for automatic completion. Each saved game has its own.</summary>
    public bool isAuto;

    /// <summary>A win plays a celebration.</summary>
    public bool WinAnimation;

    // The draw and the scoring of Klondike games started from the new-game panel and the win panel.
    public bool Draw3;
    public int ScoreMode;

    // The chosen back, table, face set and theme, as catalogue indices.
    public int CardBack, Background, CardFace, Themes;
    public bool LeftHand;
    public bool NotificationOpen; // Reserved.
    public int ScreenOrientation;
    public int LaunchCount;
    public int WinCount; // Reserved.
    public bool IsRated, IsRateScreenShow, NotNeedRestoreFromOldVersion; // Reserved.

    /// <summary>The <see cref="SuitMode"/> of Spider games started from the new-game panel.</summary>
    public int PlayCardMode;

    /// <summary>Spider deals from the stock even while a column is empty.</summary>
    public bool UnlimitedDealCard;
    public bool ShowMoveMask; // Reserved.

    // The catalogue by index: names that are also file names, then the names shown, then prices in coins.
    public List<string> ThemeName = [], TableName = [], FaceName = [], BackName = [];
    public List<string> ThemeLocalName = [];

    /// <summary>For each theme the indices of its table, face set and back: "2,2,2".</summary>
    public List<string> ThemeContains = [];
    public List<string> TableLoacalName = [], FaceLocalName = [], BackLocalName = [];
    public List<int> ThemePrice = []; // Reserved.
    public List<int> TablePrice = [], FacePrice = [], BackPrice = [];

    /// <summary>The catalogue's JSON text: the last one downloaded, or the built-in one.</summary>
    public string? defaultConfig;

    /// <summary>Use the test endpoints.</summary>
    public bool isTestUrl;
    public Mode GameMode;

    // Format markers, false in records older than the saved card positions and the celebration switch.
    public bool RefreshCollectSite, UpdateWinAnimation, UpdateSite;
    public bool UpdateBanner, ShowBanner, TimeZoneFixed; // Reserved.
    public long BaseUtcOffset; // Reserved.

    public static CommonSetting Instance => Singletons.GetOrCreate(Load);

    /// <summary>Games played after which the new-game panel releases its input mask.</summary>
    public int NewPlayerNoAdGameTime => 5;

    /// <summary>The player's own music choice while an advert holds <see cref="IsMusic"/> off; otherwise null.</summary>
    [XmlIgnore]
    public bool? MusicOutsideAdvert { get; set; }

    /// <summary>Gives a new record the values that are not zero, false or empty.</summary>
    public void Intial()
    {
        UserId = Guid.NewGuid().ToString();
        IsMusic = IsSound = isAuto = WinAnimation = UpdateWinAnimation = UpdateSite = UnlimitedDealCard = true;
        PlayCardMode = SuitMode.One;
        ScoreMode = Scoring.None;
        defaultConfig = BuiltInCatalogue;
    }

    /// <summary>Puts the record into the store. Flushing the store is the caller's step.</summary>
    public void Save()
    {
        var stored = (CommonSetting)MemberwiseClone();
        stored.IsMusic = MusicOutsideAdvert ?? IsMusic;
        RecordStore.Store(stored);
    }

    static CommonSetting Load()
    {
        if (RecordStore.Load<CommonSetting>() is { } stored)
        {
            stored.Upgrade();
            return stored;
        }
        var fresh = new CommonSetting { RefreshCollectSite = true };
        fresh.Intial();
        return fresh;
    }

    void Upgrade()
    {
        if (string.IsNullOrEmpty(UserId))
            UserId = Guid.NewGuid().ToString();
        if (ScoreMode == 0)
            (ScoreMode, Background, CardFace) = (Scoring.None, 0, 0);
        if (!UpdateWinAnimation)
            WinAnimation = UpdateWinAnimation = true;
        ShowMoveMask = true;
    }
}

namespace Tamberlyn.Game;

/// <summary>Owns the theme catalogue and the download of its pictures.</summary>
public sealed partial class ThemeManager : Component
{
    /// <summary>The catalogue indices of what is being picked on a theme screen.</summary>
    public int tempThemeIndex, tempTableIndex, tempFaceIndex, tempBackIndex;

    // Seconds from the start to the endpoint's catalogue being asked for.
    const float CatalogueDelay = 1;

    public static ThemeManager Instance => Singletons.Get<ThemeManager>();

    // How many items of each kind the stored catalogue lists had when the run began. What is new is measured against
    // these, since the first catalogue read in a run fills the lists before the endpoint's arrives.
    KnownCounts? knownAtStart;

    /// <summary>For each theme, the indices of its table, face set and back.</summary>
    public Dictionary<int, List<int>> themsContainsDic { get; } = [];

    /// <summary>The catalogue has been read in this run.</summary>
    public bool configLoaded { get; private set; }

    /// <summary>What a cell shows while its thumbnail is missing.</summary>
    public Sprite emptyItemImg => Resources.Sprite("Textures/UI/Well");

    /// <summary>Adopts the catalogue and applies the chosen theme; false, changing nothing, when it is unusable.</summary>
    public bool ParseConfig(string? data)
    {
        if (ThemeCatalogue.Read(data, LanguageService.Instance.Language.Name) is not { } catalogue)
            return false;

        var settings = CommonSetting.Instance;
        knownAtStart ??= KnownCounts.Of(settings);
        settings.defaultConfig = data;
        MarkNewItems(catalogue, knownAtStart.Value, PlayerData.Instance);
        Adopt(catalogue, settings);
        themsContainsDic.Clear();
        foreach (var (index, parts) in catalogue.ThemeContains.Index())
            themsContainsDic[index] = ThemeCatalogue.Parts(parts);
        configLoaded = true;

        FetchChosenTheme();
        UIManager.Instance.SendMessageToUI(Config.UITag.Theme, ThemeView.Command.RefreshPreview);
        UIManager.Instance.SendMessageToUI(Config.UITag.Theme, ThemeView.Command.InitCells);
        return true;
    }

    protected override void Awake() => Singletons.Register(this);

    protected override void Start() => StartRoutine(LoadSpecialConfig());

    static void MarkNewItems(ThemeCatalogue catalogue, KnownCounts known, PlayerData player)
    {
        Mark(catalogue.Themes, known.Themes, player.NewTheme);
        Mark(catalogue.Tables, known.Tables, player.NewTable);
        Mark(catalogue.Faces, known.Faces, player.NewFace);
        Mark(catalogue.Backs, known.Backs, player.NewBack);

        // On the first run nothing is known, and nothing is new.
        static void Mark(ThemeCatalogue.Items items, int knownCount, Dictionary<string, int> marks)
        {
            foreach (var name in knownCount == 0 ? [] : items.Names.Skip(Math.Max(knownCount, ThemeCatalogue.ShippedCount)))
                marks.TryAdd(name, 1);
        }
    }

    static void Adopt(ThemeCatalogue catalogue, CommonSetting settings)
    {
        (settings.ThemeName, settings.ThemeLocalName, _) = catalogue.Themes;
        (settings.TableName, settings.TableLoacalName, settings.TablePrice) = catalogue.Tables;
        (settings.FaceName, settings.FaceLocalName, settings.FacePrice) = catalogue.Faces;
        (settings.BackName, settings.BackLocalName, settings.BackPrice) = catalogue.Backs;
        settings.ThemeContains = catalogue.ThemeContains;

        settings.Themes = Listed(settings.Themes, settings.ThemeName);
        settings.Background = Listed(settings.Background, settings.TableName);
        settings.CardFace = Listed(settings.CardFace, settings.FaceName);
        settings.CardBack = Listed(settings.CardBack, settings.BackName);

        static int Listed(int chosen, List<string> names) => chosen >= 0 && chosen < names.Count ? chosen : 0;
    }

    // Asking is enough: what the cache has lost is queued now, not at the first deal.
    static void FetchChosenTheme()
    {
        Res.SpriteBgGet(verticle: true);
        Res.SpriteBgGet(verticle: false);
        Res.SpriteBackGet();
        Res.SpriteGet(Suit.Spade, 1);
    }

    /// <summary>
    /// Adopts the last catalogue read as soon as the screens are up, so that the splash can go, then asks the endpoint for
    /// its own a second later and adopts that where it differs.
    /// </summary>
    IEnumerable<Wait> LoadSpecialConfig()
    {
        yield return Wait.NextFrame;
        var settings = CommonSetting.Instance;
        if (!ParseConfig(settings.defaultConfig))
            ParseConfig(CommonSetting.BuiltInCatalogue);

        yield return Wait.Seconds(CatalogueDelay);
        using var request = WebRequest.Get(settings.isTestUrl ? Config.ThemeConfigTest : Config.ThemeConfig);
        yield return Wait.For(request);

        if (request.Error is null)
        {
            Log.Debug("网络配置 " + request.Text);
            // The same catalogue again would only apply the theme that is on show a second time.
            if (request.Text == settings.defaultConfig || ParseConfig(request.Text))
                yield break;
        }
        // What the endpoint could not give is what was adopted at the start.
        Log.Debug("本地配置 " + settings.defaultConfig);
    }

    readonly record struct KnownCounts(int Themes, int Tables, int Faces, int Backs)
    {
        public static KnownCounts Of(CommonSetting settings) =>
            new(settings.ThemeName.Count, settings.TableName.Count, settings.FaceName.Count, settings.BackName.Count);
    }
}

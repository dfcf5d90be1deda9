namespace Tamberlyn.Game;

/// <summary>Owns the theme catalogue and the download of its pictures.</summary>
public sealed partial class ThemeManager : Component
{
    /// <summary>The catalogue indices of what is being picked on a theme screen.</summary>
    public int tempThemeIndex, tempTableIndex, tempFaceIndex, tempBackIndex;

    public static ThemeManager Instance => Singletons.Get<ThemeManager>();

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
        settings.defaultConfig = data;
        MarkNewItems(catalogue, settings, PlayerData.Instance);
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

    static void MarkNewItems(ThemeCatalogue catalogue, CommonSetting known, PlayerData player)
    {
        Mark(catalogue.Themes, known.ThemeName.Count, player.NewTheme);
        Mark(catalogue.Tables, known.TableName.Count, player.NewTable);
        Mark(catalogue.Faces, known.FaceName.Count, player.NewFace);
        Mark(catalogue.Backs, known.BackName.Count, player.NewBack);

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

    IEnumerable<Wait> LoadSpecialConfig()
    {
        // The catalogue is asked for once the first frame is on the screen: the splash goes as soon as it has been read, rather
        // than a second later, and the home screen answers half a second after launch.
        yield return Wait.NextFrame;
        var settings = CommonSetting.Instance;
        using var request = WebRequest.Get(settings.isTestUrl ? Config.ThemeConfigTest : Config.ThemeConfig);
        yield return Wait.For(request);

        if (request.Error is null)
        {
            Log.Debug("网络配置 " + request.Text);
            if (ParseConfig(request.Text))
                yield break;
        }
        Log.Debug("本地配置 " + settings.defaultConfig);
        if (!ParseConfig(settings.defaultConfig))
            ParseConfig(CommonSetting.BuiltInCatalogue);
    }
}

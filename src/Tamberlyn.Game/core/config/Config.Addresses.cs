namespace Tamberlyn.Game;

// Endpoints, links and keys, from the host's settings. Every endpoint has an address; a link or key without one is null.
public static partial class Config
{
    const string DefaultStoreIdentifier = "com.tamberlyn.solitaire";
    const int OtherGames = 3;

    const string StoreIdentifierSetting = "StoreIdentifier", StorePageSetting = "StorePageUrl";
    const string PrivacyPolicySetting = "PrivacyPolicyUrl", TermsOfServiceSetting = "TermsOfServiceUrl";
    const string SupportEmailSetting = "SupportEmail", AdvertKeySetting = "AdvertKey", RewardAdvertUnitSetting = "RewardAdvertUnit";

    /// <summary>The settings that give a link or a key. Those of the endpoints are the built-in services' own.</summary>
    public static IReadOnlyList<string> LinkSettingNames { get; } =
    [
        StoreIdentifierSetting, StorePageSetting, PrivacyPolicySetting, TermsOfServiceSetting, SupportEmailSetting,
        AdvertKeySetting, RewardAdvertUnitSetting, .. Enumerable.Range(0, OtherGames).Select(MoreGameSetting),
    ];

    public static string TimeServiceUrl => Endpoint("TimeServiceUrl");

    /// <summary>A winnable Klondike deal. {0} is the draw mode.</summary>
    public static string GetWinDealUrl => Endpoint("KlondikeServerUrl") + "/get-game?type={0}";

    /// <summary>A winnable Spider deal. {0} is the <see cref="SuitMode.ServerType"/>.</summary>
    public static string WinDealLoadUrl => Endpoint("SpiderServerUrl") + "/get-with-type?type={0}";

    // The daily deals. {0} is the date as yyyyMMdd and {1} the mode.
    public static string DailyChallengeUrl => Endpoint("KlondikeServerUrl") + "/get-everyday?date={0}&type={1}";
    public static string DailyChallengeUrlSP => Endpoint("SpiderServerUrl") + "/get-everyday?date={0}&type={1}";
    public static string DailyChallengeUrlTR => Endpoint("TriPeaksServerUrl") + "/get-everyday-new?date={0}&type={1}";

    // The reports of won deals.
    public static string SaveNewWinDealUrl => Endpoint("KlondikeReportUrl") + "/save";
    public static string SPNewWinUrl => Endpoint("SpiderReportUrl") + "/save";
    public static string NewWinUrl => Endpoint("TriPeaksReportUrl") + "/save";
    public static string NewWinUrlTest => Endpoint("TriPeaksTestReportUrl") + "/save";

    /// <summary>The result log. The message is appended.</summary>
    public static string UploadUrl =>
        $"{Endpoint("ResultLogUrl")}/maven-logwriter/trace/log/Tamberlyn/{StoreIdentifier ?? DefaultStoreIdentifier}?message=";

    public static string ThemeResourcesUrl => Endpoint("ThemeStorageUrl");
    public static string ThemeConfig => ThemeResourcesUrl + "/ThemeConfig.json";
    public static string ThemeConfigTest => ThemeResourcesUrl + "/ThemeConfigTest.json";

    /// <summary>The application's identifier in the store that distributes it.</summary>
    public static string? StoreIdentifier => Setting(StoreIdentifierSetting);

    /// <summary>The store page on which the game is rated.</summary>
    public static string? RateUrl => StoreIdentifier is { } id ? "market://details?id=" + Uri.EscapeDataString(id) : null;

    /// <summary>The store page that a shared room picture points to.</summary>
    public static string? shareURL => Setting(StorePageSetting);

    public static string? PrivacyPolicy => Setting(PrivacyPolicySetting);

    public static string? TermofService => Setting(TermsOfServiceSetting);

    public static string? Email => Setting(SupportEmailSetting);

    public static string? AdvertKey => Setting(AdvertKeySetting);

    public static string? RewardAdvertUnit => Setting(RewardAdvertUnitSetting);

    /// <summary>The store page of one of the maker's three other games, counted from 0.</summary>
    public static string? MoreGameUrl(int index) => Setting(MoreGameSetting(index));

    static string MoreGameSetting(int index) => FormattableString.Invariant($"MoreGameUrl{index + 1}");

    public static void OpenPrivacyPolicy() => OpenPage(PrivacyPolicy, "Pages/privacy.html");

    public static void OpenTermsOfService() => OpenPage(TermofService, "Pages/terms.html");

    static void OpenPage(string? link, string shippedPage)
    {
        if (link is null)
            Host.Current.Shell.OpenShippedPage(shippedPage);
        else
            Host.Current.Shell.OpenLink(link);
    }

    static string Endpoint(string name) => Host.Current.Settings[name].TrimEnd('/');

    static string? Setting(string name) => Host.Current.Settings.GetValueOrDefault(name);
}

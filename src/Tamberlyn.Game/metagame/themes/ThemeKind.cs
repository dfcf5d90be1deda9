using System.Globalization;

namespace Tamberlyn.Game;

/// <summary>One of the catalogue's four lists, with the rules for owning and buying its items.</summary>
/// <param name="Name">The kind of its thumbnails, and the start of its unlock keys.</param>
/// <param name="EventKey">Its name in the purchase events.</param>
public abstract record ThemeKind(string Name, string EventKey)
{
    public static readonly PartKind Table = new(
        "Table", "table", settings => new(settings.TableName, settings.TableLoacalName, settings.TablePrice),
        player => player.NewTable, index => new(Table: index));

    public static readonly PartKind CardFace = new(
        "CardFace", "face", settings => new(settings.FaceName, settings.FaceLocalName, settings.FacePrice),
        player => player.NewFace, index => new(Face: index));

    public static readonly PartKind CardBack = new(
        "CardBack", "back", settings => new(settings.BackName, settings.BackLocalName, settings.BackPrice),
        player => player.NewBack, index => new(Back: index));

    public static readonly WholeThemeKind Theme = new();

    /// <summary>In the order of the theme screen's tabs.</summary>
    public static IReadOnlyList<ThemeKind> All { get; } = [Theme, Table, CardFace, CardBack];

    public abstract ThemeCatalogue.Items Items { get; }

    /// <summary>The names of the items that the player has not seen yet.</summary>
    public abstract Dictionary<string, int> NewMarks { get; }

    /// <summary>What choosing the item sets.</summary>
    public abstract ThemeChoice ChoiceOf(int index);

    /// <summary>The coins that the item costs now; zero when it is owned or free.</summary>
    public int PriceOf(int index) => index < ThemeCatalogue.ShippedCount || IsUnlocked(index) ? 0 : Math.Max(0, ListPrice(index));

    public bool IsUnlocked(int index) => GameHelper.isUnlock(UnlockKey(index));

    public virtual void Unlock(int index) => GameHelper.SetUnlock(UnlockKey(index), 1);

    protected abstract int ListPrice(int index);

    string UnlockKey(int index) => Name + index.ToString(CultureInfo.InvariantCulture);
}

/// <summary>Tables, face sets or backs: what a theme is made of, also sold one by one.</summary>
public sealed record PartKind(
    string Name,
    string EventKey,
    Func<CommonSetting, ThemeCatalogue.Items> ReadItems,
    Func<PlayerData, Dictionary<string, int>> ReadMarks,
    Func<int, ThemeChoice> Choose) : ThemeKind(Name, EventKey)
{
    public override ThemeCatalogue.Items Items => ReadItems(CommonSetting.Instance);

    public override Dictionary<string, int> NewMarks => ReadMarks(PlayerData.Instance);

    public override ThemeChoice ChoiceOf(int index) => Choose(index);

    protected override int ListPrice(int index) => Items.Prices[index];
}

/// <summary>Themes, which cost a fifth less than the parts that the player lacks.</summary>
public sealed record WholeThemeKind() : ThemeKind("Theme", "theme")
{
    const float BundleShare = 0.8f;

    public override ThemeCatalogue.Items Items => new(CommonSetting.Instance.ThemeName, CommonSetting.Instance.ThemeLocalName, []);

    public override Dictionary<string, int> NewMarks => PlayerData.Instance.NewTheme;

    public override ThemeChoice ChoiceOf(int index) => new(index, Parts(index)[0], Parts(index)[1], Parts(index)[2]);

    public override void Unlock(int index)
    {
        base.Unlock(index);
        foreach (var (kind, part) in PartsByKind(index))
            kind.Unlock(part);
    }

    protected override int ListPrice(int index) =>
        (int)MathF.Ceiling(PartsByKind(index).Sum(part => (float)part.Kind.PriceOf(part.Index)) * BundleShare);

    static List<int> Parts(int index) => ThemeManager.Instance.themsContainsDic[index];

    static IEnumerable<(PartKind Kind, int Index)> PartsByKind(int index) => new[] { Table, CardFace, CardBack }.Zip(Parts(index));
}

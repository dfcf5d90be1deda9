namespace Tamberlyn.Game;

/// <summary>The catalogue indices that a choice sets. What it leaves null stays as it is.</summary>
public readonly record struct ThemeChoice(int? Theme = null, int? Table = null, int? Face = null, int? Back = null)
{
    /// <summary>Applying it would change nothing. So a theme is current only while its three parts are.</summary>
    public bool IsCurrent => Applied() == default(ThemeChoice).Applied();

    /// <summary>Tells whether every picture is at hand, and asks for those that are not; each arrival calls back.</summary>
    public bool Fetch(Action onArrival)
    {
        var manager = ThemeManager.Instance;
        (manager.tempThemeIndex, manager.tempTableIndex, manager.tempFaceIndex, manager.tempBackIndex) = Applied();
        List<Sprite?> pictures = [];
        if (Table is not null)
        {
            pictures.Add(Res.SpriteBgGet(verticle: true, onArrival, isDownload: true));
            pictures.Add(Res.SpriteBgGet(verticle: false, onArrival, isDownload: true));
        }

        if (Face is not null)
            pictures.Add(Res.SpriteGet(Suit.Spade, Pack.Ranks, onArrival, isDownload: true));
        if (Back is not null)
            pictures.Add(Res.SpriteBackGet(onArrival, isDownload: true));
        return !pictures.Contains(null);
    }

    /// <summary>
    /// Begins to decode the chosen pictures at the sizes at which those that they replace are shown, once <see cref="Fetch"/> has
    /// found them at hand; true when all of them are ready.
    /// </summary>
    public bool Foresee()
    {
        var display = Stage.Current.Display;
        var isReady = true;
        foreach (var (chosen, shown) in Replacements())
            isReady &= chosen is null || shown is null || display.Foresee(chosen, shown);
        return isReady;
    }

    public void Apply()
    {
        var settings = CommonSetting.Instance;
        (settings.Themes, settings.Background, settings.CardFace, settings.CardBack) = Applied();
    }

    // The pictures of the choice, as Fetch left them chosen, beside those that the player's current choice shows.
    IEnumerable<(Sprite? Chosen, Sprite? Shown)> Replacements()
    {
        if (Table is not null)
        {
            foreach (var verticle in (bool[])[true, false])
                yield return (Res.SpriteBgGet(verticle, isDownload: true), Res.SpriteBgGet(verticle));
        }

        if (Face is not null)
        {
            foreach (var suit in Pack.AllSuits())
            {
                for (var number = 1; number <= Pack.Ranks; number++)
                    yield return (Res.SpriteGet(suit, number, isDownload: true), Res.SpriteGet(suit, number));
            }
        }

        if (Back is not null)
            yield return (Res.SpriteBackGet(isDownload: true), Res.SpriteBackGet());
    }

    (int Theme, int Table, int Face, int Back) Applied()
    {
        var settings = CommonSetting.Instance;
        return (Theme ?? settings.Themes, Table ?? settings.Background, Face ?? settings.CardFace, Back ?? settings.CardBack);
    }
}

/*
 * Builds the tutorial steps for the chosen game, in the order of the array. Each step joins a
 * caption key to a Sketch put together by chained calls, and every request makes new nodes. The
 * calls draw in sequence, so a later card, arrow or hand lies over what came before it. Points are
 * offsets from the middle of a 360 by 210 area with y growing upwards, so x must stay within 180
 * and y within 105 to remain on the felt.
 */
namespace Tamberlyn.Game;

/// <summary>One step of the tutorial.</summary>
/// <param name="Key">Its caption in the string table, after "Tutorial."; with ".Title" added, its heading.</param>
/// <param name="Picture">What it shows.</param>
sealed record Lesson(string Key, Sketch Picture);

/// <summary>The steps of each game's tutorial.</summary>
static class Lessons
{
    /// <summary>
    /// The last arm takes Tripeaks and any value not named above it, so a mode added to the enum
    /// shows the TriPeaks steps until it has an arm here.
    /// </summary>
    public static Lesson[] Of(CommonSetting.Mode game) => game switch
    {
        CommonSetting.Mode.Solitaire => Klondike(),
        CommonSetting.Mode.Spider => Spider(),
        CommonSetting.Mode.Freecell => FreeCell(),
        _ => TriPeaks(),
    };

    /// <summary>
    /// In the first sketch, moving: 2 frames the last two of five cards, 7S and 6D. The arrow's tip
    /// at -54 stops 11 short of the 8H, whose right edge is at -100 + 35 = -65. A negative bow
    /// bends an arrow to the right of its way, so these leftward ones arch upwards.
    /// </summary>
    static Lesson[] Klondike() =>
    [
        Foundations(),
        new("Solitaire.Columns", new Sketch()
            .Column("## ## 9C 8H", -100, 38).Column("## ## ## 7S 6D", 100, 38, moving: 2)
            .Arrow(52, 10, -54, -14, -0.25f).Note("+5", 0, -62)),
        new("Solitaire.Stock", new Sketch()
            .Spread("## ## ##", 104, 4, 3, 3).Spread("4C JD 6H", -116, 6, 28, 0).Arrow(60, 20, -16, 20, -0.25f).Hand(104, -6)),
        new("Solitaire.Kings", new Sketch()
            .Place("SlotKing", -100, 36).Column("## ## KS QH JC", 100, 40, moving: 3).Arrow(52, 20, -54, 30, -0.2f)),
        DoubleTap(),
        Menu(),
    ];

    /// <summary>
    /// The full run uses narrower cards to fit: 13 cards of width 64, 22 apart, go from -132 to
    /// 132, so their outer edges reach 164 of the 180 available.
    /// </summary>
    static Lesson[] Spider() =>
    [
        new("Spider.Goal", new Sketch(64)
            .Spread("KS QS JS TS 9S 8S 7S 6S 5S 4S 3S 2S AS", -132, 20, 22, 0).Note("+130", 0, -62)),
        new("Spider.Columns", new Sketch()
            .Column("## ## 9S 8H", -100, 34).Column("## ## ## 7S", 100, 34, moving: 1)
            .Arrow(52, 10, -54, -14, -0.25f).Note("+10", 0, -62)),
        new("Spider.Runs", new Sketch()
            .Column("## 8S", -100, 36).Column("8H 7S 6S 5S", 100, 40, moving: 3).Arrow(52, 20, -54, 10, -0.2f)),
        new("Spider.Stock", new Sketch(50)
            .Spread("## ## ## ## ##", -140, -56, 12, 0).Column("## 4S QS", -84, 62).Column("## JS 2S", -20, 62)
            .Column("## 7S 9S", 44, 62).Column("## KS 5S", 108, 62).Arrow(-54, -62, 60, -8, -0.25f).Hand(-104, -42)),
        new("Spider.Empty", new Sketch()
            .Place("Slot", -100, 36).Column("## ## 4H JS TS", 100, 40, moving: 2).Arrow(52, 0, -54, 30, -0.2f)),
        Menu(),
    ];

    /// <summary>
    /// The sketch for runs moves three cards, TS 9D 8C, onto the JH beside two free places: two
    /// cards can wait there while the third moves. Its note holds words, so it comes from the
    /// string table, unlike the literal points elsewhere.
    /// </summary>
    static Lesson[] FreeCell() =>
    [
        Foundations(),
        new("Freecell.Columns", new Sketch()
            .Column("2D 9C 8H", -100, 24).Column("KH AC 7S", 100, 24, moving: 1).Arrow(52, -14, -54, -22, -0.25f)),
        new("Freecell.Cells", new Sketch(60)
            .Card("JH", -111, 54).Place("SlotFree", -37, 54).Place("SlotFree", 37, 54).Place("SlotFree", 111, 54)
            .Column("AS QC", 70, -32, moving: 1).Arrow(26, -60, -37, 4)),
        new("Freecell.Runs", new Sketch(56)
            .Place("SlotFree", -136, 50).Place("SlotFree", -136, -38).Column("3C JH", -40, 44)
            .Column("5D TS 9D 8C", 116, 44, moving: 3).Arrow(74, 30, -2, 20, -0.25f)
            .Note(Ui.Localized("Tutorial.Freecell.Runs.Note"), 0, -70)),
        DoubleTap(),
        Menu(),
    ];

    /// <summary>
    /// The first sketch lays the board from the peaks down, because each row must cover the one
    /// above it. Rows shift by half of the 34 step: ten open cards start at -153, nine at -136, the
    /// pairs at -119, -17 and 85, and the peaks stand at -102, 0 and 102.
    /// </summary>
    static Lesson[] TriPeaks() =>
    [
        new("Tripeaks.Goal", new Sketch(32)
            .Spread("## ## ##", -102, 66, 102, 0)
            .Spread("## ##", -119, 44, 34, 0).Spread("## ##", -17, 44, 34, 0).Spread("## ##", 85, 44, 34, 0)
            .Spread("## ## ## ## ## ## ## ## ##", -136, 22, 34, 0).Spread("4H 9S KD 2C 8D QS 6C AH TC 5D", -153, 0, 34, 0)
            .Spread("## ## ## ## ## ## ## ##", -76, -64, 4, 0).Card("7S", 0, -64)),
        new("Tripeaks.Play", new Sketch()
            .Card("6D", -110, 44).Card("8C", 110, 44).Card("7H", 0, -46)
            .Arrow(-104, -8, -44, -50, -0.3f).Arrow(104, -8, 44, -50, 0.3f).Note("-1", -44, 62).Note("+1", 44, 62)),
        new("Tripeaks.Chain", new Sketch(60)
            .Spread("QD KS AH 2C", -126, -16, 84, 0).Arrow(-118, 34, -52, 34).Arrow(-34, 34, 32, 34).Arrow(50, 34, 116, 34)),
        new("Tripeaks.Stock", new Sketch()
            .Spread("## ## ## ## ## ##", -112, 16, 7, 0).Card("5C", 90, 16).Arrow(-34, 30, 46, 30).Hand(-82, 4)),
        new("Tripeaks.Bonus", new Sketch()
            .Spread("## ## ## ## ## ## ## ## ##", -128, 0, 7, 0).Card("JH", 8, 0)
            .With(Ui.Picture("Star", 72, 72).At(112, 18)).Note("+100", 112, -40)),
        Menu(),
    ];

    /// <summary>
    /// Shows both ways in which a pile grows: the 4H goes onto the 3H, and the AD into the empty
    /// place. Klondike and FreeCell both use this step, so a change here shows in both.
    /// </summary>
    static Lesson Foundations() => new("Foundations", new Sketch(60)
        .Card("3H", -111, 54).Card("AS", -37, 54).Card("2C", 37, 54).Place("SlotAce", 111, 54)
        .Card("4H", -20, -50).Arrow(-58, -52, -111, 6).Card("AD", 54, -50).Arrow(92, -52, 116, 6, -0.25f).Note("+10", -128, -72));

    /// <summary>
    /// A bow of 0 keeps the arrows straight, from the 6S up to the 5S and from the 5D up to the 4D.
    /// Two taps draw two ripples, 38 and 64 wide, around the fingertip.
    /// </summary>
    static Lesson DoubleTap() => new("DoubleTap", new Sketch(56)
        .Card("5S", -132, 56).Card("4D", -64, 56).Card("6S", -132, -56).Card("5D", -64, -56)
        .Arrow(-132, -14, -132, 14, 0).Arrow(-64, -14, -64, 14, 0).Hand(62, 16, taps: 2).Note("×2", 124, 52));

    static Lesson Menu()
    {
        // Subtracting 1.5 centres four icons, at -81, -27, 27 and 81. A fifth would need 2
        // instead, and a box wider than 236.
        var menu = Ui.Box(Skin.Bar, 236, 68).At(52, -58);
        foreach (var (index, icon) in new[] { "New", "Replay", "Theme", "Options" }.Index())
            menu.Add(Ui.Icon(icon, 36).At((index - 1.5f) * 54, 0));
        // Its right edge lines up with the menu's: 106 + 64 and 52 + 118 are both 170.
        var bar = Ui.Box(Skin.Bar, 128, 52).At(106, 68);
        bar.Add(Ui.Icon("Hint", 32).At(-28, 0));
        bar.Add(Ui.Icon("Undo", 32).At(28, 0));
        var handle = Ui.Box(Skin.Blue, 56, 58).At(-100, -62);
        handle.Add(Ui.Icon("Menu", 32).At(0, 3));
        // The arrow and the hand come last so that the boxes do not cover them.
        return new("Menu", new Sketch().With(bar).With(menu).With(handle).Arrow(-20, 0, -96, -14, -0.2f).Hand(-110, 70));
    }
}

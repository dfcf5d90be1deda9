/*
 * Composes each effect by mixing synthesised notes and noises into a track at set times. All lists
 * the effects, and Make gives each a fresh Effects object, runs its score on it, then levels and
 * trims the result. Scores are built from smaller gestures such as Land, Riffle and Run, which
 * draw on the shared Instruments and random source. InRoom reverberates only what is already on
 * the track, so it comes last in a score.
 */
namespace SoundMaker;

/// <summary>The sound effects, under the names the game plays them by. Each is a short score on a track of its own.</summary>
sealed class Effects
{
    const int Rate = 44100;
    /// <summary>
    /// Track.Add does not extend the track, so a sound running past this end would throw. The
    /// unused rest is cut off in Make.
    /// </summary>
    const double LongestSeconds = 6;

    // What is heard all the time is quietest; what is heard once a game is loudest.
    const double ButtonLevel = -29;
    /// <summary>
    /// Levels are in dB below full scale, so an offset such as CardLevel + 2 is louder. Levelled
    /// may settle lower to keep the peaks down.
    /// </summary>
    const double CardLevel = -28;
    const double ChimeLevel = -23;
    const double FanfareLevel = -19;

    // Pentatonic, so that collections in quick succession never clash, and ending on the keynote.
    const string CollectionScale = "A4 C5 D5 E5 G5 A5 C6";

    /// <summary>
    /// The seed is the same for each effect, so results repeat and do not depend on the order in
    /// All. Within one effect, an extra draw shifts all later ones, including those made by the
    /// instruments.
    /// </summary>
    readonly SeededRandom random = new(1);
    readonly Track track = new(Rate, LongestSeconds, channelCount: 1);
    readonly Instruments play;

    /// <summary>
    /// Assigned here because a field initialiser cannot read another instance field.
    /// </summary>
    Effects() => play = new Instruments(Rate, random);

    /// <summary>
    /// The collection is built in full, so all the tracks are rendered before the caller sees the
    /// first. The scale's seven notes become back1 (A4) to back7 (C6).
    /// </summary>
    public static IEnumerable<(string Name, Track Track)> All() =>
    [
        Make("tap", ButtonLevel, e => e.Click("G5")),
        Make("putdown", ButtonLevel, e => e.Click("C5")),
        Make("pickup", CardLevel, e => e.Flick(0)),
        Make("getback", CardLevel, e => e.SlideBack(0)),
        Make("start", CardLevel + 1, e => e.Shuffle()),
        Make("stop", CardLevel + 2, e => e.Refusal()),
        Make("win", FanfareLevel, e => e.Fanfare("G4 C5 E5 G5 E5 G5", 0.11, "C4 G4 E5 C6")),
        Make("getcoin", ChimeLevel - 2, e => e.Coins()),
        Make("getexp", ChimeLevel - 2, e => e.Sparkle("C5 D5 E5 G5 A5 C6 D6 E6 G6", 0.065)),
        Make("levelup", FanfareLevel, e => e.Fanfare("C5 E5 G5 D5 F5 A5 G5 B5", 0.08, "C4 E5 G5 C6 E6")),
        .. Pitch.OfEach(CollectionScale).Select((pitch, i) => Make($"back{i + 1}", ChimeLevel, e => e.Collection(pitch))),
        Make("nocard", CardLevel, e => e.EmptyPile()),
        Make("dealone", CardLevel, e => e.Deal(count: 1)),
        Make("washcard", CardLevel + 2, e => e.Flourish()),
        Make("openbox", ChimeLevel + 2, e => e.OpeningLid()),
        Make("showitem", ChimeLevel, e => e.Reveal()),
        Make("gotitem", FanfareLevel - 1, e => e.Fanfare("F5 A5 G5", 0.1, "E4 C5 G5 C6")),
        Make("challengewin", FanfareLevel - 2, e => e.Sparkle("G5 C6 E6 A5 D6 G6 C6 E6 G6 C7", 0.075)),
        Make("spiderundo", CardLevel, e => e.SlideBack(0.05)),
        Make("spidercollect", ChimeLevel + 1, e => e.GatheredRun()),
        Make("spiderDeal", CardLevel, e => e.Deal(count: 10)),
        Make("TrWin", FanfareLevel, e => e.Fanfare("C5 E5 C5 E5 G5 E5 G5 A5", 0.095, "C4 G4 E5 G5 C6")),
    ];

    /// <summary>
    /// Levelling precedes trimming because silence is judged against a fixed amplitude, which means
    /// something only at the final gain.
    /// </summary>
    static (string, Track) Make(string name, double level, Action<Effects> score)
    {
        var effect = new Effects();
        score(effect);
        return (name, effect.track.Levelled(level).WithoutSilentEnd());
    }

    void Click(string note) => track.Add(0, play.Wood(Pitch.Of(note), 0.016)).Add(0, play.Snap(2600, 0.002), 0.25);

    /// <summary>
    /// The snap and thud come at 0.03, halfway through the slide.
    /// </summary>
    void Flick(double at) => track
        .Add(at, play.Slide(0.06, 1500, 3800), 0.5)
        .Add(at + 0.03, play.Snap(3200, 0.006))
        .Add(at + 0.03, play.Thud(320, 0.007), 0.3);

    // No two cards land alike.
    void Land(double at, double gain) => track
        .Add(at, play.Snap(2300 * random.Range(0.8f, 1.2f), 0.007), gain)
        .Add(at + 0.002, play.Snap(700, 0.012), gain * 0.8)
        .Add(at, play.Thud(150 * random.Range(0.9f, 1.1f), 0.013), gain * 0.45);

    void Deal(int count)
    {
        for (var card = 0; card < count; card++)
        {
            // The jitter stays below the 0.065 spacing, so cards keep their order; the tenth
            // starts between 0.585 and 0.593.
            var at = card * 0.065 + random.Range(0f, 0.008f);
            track.Add(at, play.Slide(0.07, 3400, 1600), 0.4);
            Land(at + 0.04, random.Range(0.7f, 1f));
        }
    }

    void SlideBack(double lingering)
    {
        // Slide and landing are delayed alike, so the card lands 0.025 before the slide ends: at
        // 0.095 of 0.12, or at 0.145 of 0.17 when lingering is 0.05.
        track.Add(0, play.Slide(0.12 + lingering, 3200, 900), 0.6);
        Land(0.095 + lingering, 0.6);
    }

    // Card after card leaves the thumb, faster towards the end.
    void Riffle(double at, double seconds, int cards, double gain)
    {
        for (var card = 0; card < cards; card++)
        {
            // Runs from 0 to just under 1; the random part is at most half a card, so the order
            // holds.
            var progress = (card + random.Range(0f, 0.5f)) / cards;
            // Gain rises from 0.4 at the ends to 1 in the middle.
            var swell = 0.4 + 0.6 * Math.Sin(Math.PI * progress);
            var snap = play.Snap((1700 + 1300 * progress) * random.Range(0.85f, 1.15f), 0.0035);
            // An exponent below 1 shrinks the gaps as progress grows: the first half of the cards
            // takes about 0.57 of the time.
            track.Add(at + seconds * Math.Pow(progress, 0.8), snap, gain * swell * random.Range(0.6f, 1f));
        }
        track.Add(at, play.Slide(seconds * 1.1, 700, 1500), gain * 0.14);
    }

    void Shuffle()
    {
        Riffle(0, 0.5, 30, 1);
        // The slide ends at 0.52 + 0.24 = 0.76, just as the first landing comes.
        track.Add(0.52, play.Slide(0.24, 2800, 1200), 0.3);
        Land(0.76, 0.6);
        Land(0.87, 0.45);
    }

    void Flourish()
    {
        Riffle(0, 0.45, 26, 0.8);
        // Starts 0.05 before the first riffle ends, so the two overlap without a gap.
        Riffle(0.4, 0.6, 44, 1);
        track.Add(0.3, play.Slide(0.95, 600, 3600), 0.22).InRoom(0.5, 0.25);
    }

    void Refusal() => track.Add(0, play.Wood(Pitch.Of("E4"), 0.028)).Add(0.095, play.Wood(Pitch.Of("C4"), 0.04));

    void EmptyPile() => track.Add(0, play.Thud(190, 0.025)).Add(0, play.Snap(600, 0.01), 0.7);

    void Collection(double pitch)
    {
        Land(0, 0.45);
        track.Add(0.004, play.Bell(pitch, 0.13)).InRoom(0.7, 0.3);
    }

    void Coins()
    {
        var pitches = Pitch.OfEach("C7 E7 D7 G7 A6 E7 C7 G7 D7 E7");
        // The first coin is exactly on time and the others up to 0.03 late, half the spacing. Gain
        // drops by 0.03 a coin, so the tenth lies between 0.33 and 0.73.
        foreach (var (i, pitch) in pitches.Index())
            track.Add(i * 0.06 + (i == 0 ? 0 : random.Range(0f, 0.03f)), play.Coin(pitch), random.Range(0.6f, 1f) - 0.03 * i);
        track.Add(0, play.Bell(Pitch.Of("G5"), 0.08), 0.5).Add(0.08, play.Bell(Pitch.Of("C6"), 0.16), 0.6).InRoom(0.6, 0.3);
    }

    /// <summary>Bells one after another, growing louder. Gives the time at which the next one would come.</summary>
    double Run(double at, string notes, double step, double decay, double gain = 1)
    {
        var pitches = Pitch.OfEach(notes);
        // Dividing by the count keeps the last bell just below full gain: five notes go 0.6, 0.68,
        // 0.76, 0.84, 0.92.
        foreach (var (i, pitch) in pitches.Index())
            track.Add(at + i * step, play.Bell(pitch, decay), gain * (0.6 + 0.4 * i / pitches.Length));
        return at + pitches.Length * step;
    }

    void Sparkle(string notes, double step)
    {
        Run(0, notes, step, decay: 0.11);
        track.InRoom(1.1, 0.45);
    }

    void Fanfare(string run, double step, string chord)
    {
        // The chord waits half a step beyond the next beat: six notes at 0.11 give 0.66 + 0.055 =
        // 0.715.
        var arrival = Run(0, run, step, decay: 0.12) + step / 2;
        foreach (var (i, pitch) in Pitch.OfEach(chord).Index())
        {
            // The bells are spread 0.014 apart like a strum, while the keys an octave below strike
            // together.
            track.Add(arrival + i * 0.014, play.Bell(pitch, 0.36), 0.5);
            track.Add(arrival, play.Keys(pitch / 2, held: 0.7, brightness: 1.2), 0.3);
        }
        Run(arrival + 0.2, "G6 C7 E7", 0.08, decay: 0.14, gain: 0.16);
        track.InRoom(1.4, 0.45);
    }

    void OpeningLid()
    {
        track.Add(0, play.Wood(Pitch.Of("G3"), 0.03)).Add(0, play.Snap(1400, 0.006), 0.6);
        track.Add(0.08, play.Slide(0.3, 500, 3000), 0.35).Add(0.12, play.Thud(220, 0.035), 0.9);
        // Begins while the slide, which lasts until 0.38, is still sounding.
        Run(0.22, "C5 G5 C6 D6 E6 G6 C7", 0.045, decay: 0.18, gain: 0.55);
        track.InRoom(1.2, 0.4);
    }

    void Reveal()
    {
        Flick(0);
        // Follows the flick's slide, which ends at 0.06.
        Run(0.07, "G5 D6", 0.08, decay: 0.15, gain: 0.6);
        track.InRoom(0.9, 0.35);
    }

    void GatheredRun()
    {
        // Thirteen snaps, one for each card of a king-to-ace run. The gain of 1.2 matters only
        // relative to the bells, as Make sets the final level.
        Riffle(0, 0.36, 13, 1.2);
        Run(0.1, "C5 E5 G5 C6 E6", 0.075, decay: 0.16, gain: 0.6);
        track.InRoom(1, 0.35);
    }
}

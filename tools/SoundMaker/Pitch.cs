namespace SoundMaker;

static class Pitch
{
    /// <summary>The hertz of a white key such as "A4". Everything is in C major, so effects suit the music.</summary>
    public static double Of(string note)
    {
        var semitonesFromA4 = "C D EF G A B".IndexOf(note[0]) - 9 + 12 * (note[1] - '4');
        return 440 * Math.Pow(2, semitonesFromA4 / 12.0);
    }

    /// <summary>The frequencies of notes with spaces between them.</summary>
    public static double[] OfEach(string notes) => Array.ConvertAll(notes.Split(' '), Of);
}

using SoundMaker;

// Synthesises every sound of the game. Run it from the repository's root; each run gives the same files.
var folder = Path.Combine("assets", "Solitaire");
if (!File.Exists("Tamberlyn.slnx"))
{
    Console.Error.WriteLine("Run SoundMaker from the root of the repository.");
    return 1;
}

foreach (var (name, track) in Effects.All())
    Save(track, Path.Combine(folder, "Sounds", name + ".wav"));
Save(Theme.Render(), Path.Combine(folder, "Music", "theme.wav"));
return 0;

static void Save(Track track, string path)
{
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    Wav.Write(track, path);
    Console.WriteLine(path);
}

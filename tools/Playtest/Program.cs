/*
 * Picks one verb from the command line and returns its result as the exit code. The arms are tried
 * from top to bottom, and arguments that fit none, or whose guard fails, such as a replay file
 * that does not exist or a monkey count of 0, end in the usage text.
 */
using Playtest;

// The game's own start does this, and the floor is measured alike.
NativeHeap.KeepCompact();

// The bench arm with a size has to stand before the plain one, which would otherwise take "--size"
// and its value as names.
return args switch
{
    ["shots", var folder, .. var filters] => ShotsVerb.Run(folder, filters),
    ["replay", var file] when File.Exists(file) => ReplayVerb.Run(file),
    ["clicks"] => ClicksVerb.Run(),
    ["gestures", var folder] => GesturesVerb.Run(folder),
    ["bench", "--size", var size, .. var names] when ShotsVerb.ParseSize(size) is { } pixels => BenchVerb.Run(names, pixels),
    ["bench", .. var names] => BenchVerb.Run(names),
    ["monkey", var seed, var actions] when int.TryParse(seed, out var first) && long.TryParse(actions, out var count) && count > 0 =>
        MonkeyVerb.Run(first, count),
    [BenchProcess.Verb, var role, .. var arguments] => BenchProcess.Run(role, arguments),
    _ => Usage(),
};

static int Usage()
{
    // Standard error keeps this text out of a script redirected from standard output.
    Console.Error.WriteLine("""
        Usage: Playtest VERB
          clicks                         prints the xdotool script that wins a new install's first game in a 1280x720 window
          gestures DIR                   writes the scripts and window pixels that .ci/check-input plays in a 1280x720 window
          bench [--size WxH] [NAME...]   measures the game in a real window, 1280x720 unless given, beside a bare floor: start,
                                         frames, play, still, rest, memory
          monkey SEED ACTIONS            plays impatiently from that seed on, several seeds at a time, and checks that nothing breaks
          replay FILE                    plays the solved deal on each line with the pointer, and counts the wins
          shots DIR [NAME...] [WxH...]   writes a picture of every screen, or of those named, in the six shapes or the sizes given
        """);
    // Tells a bad command line apart from the 1 that replay and monkey return for failures.
    return 2;
}

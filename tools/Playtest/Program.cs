using Playtest;

return args switch
{
    ["shots", var folder, .. var filters] => ShotsVerb.Run(folder, filters),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("""
        Usage: Playtest VERB
          shots DIR [NAME...] [WxH...]   writes a picture of every screen, or of those named, in the six shapes or the sizes given
        """);
    return 2;
}

using ArtMaker;
using ArtMaker.Themes;

// Renders the game's pictures into assets/. Run it from the repository's root; an argument limits the work to the pictures
// whose path under assets/ starts with it, such as "Textures/UI/Icons".
var prefix = args.FirstOrDefault() ?? "";
if (!Directory.Exists(Picture.SourceFolder))
{
    Console.Error.WriteLine("Run ArtMaker from the repository's root.");
    return 1;
}

var pictures = SvgPictures.All().Concat(ThemePictures.All())
    .Where(picture => picture.Path.StartsWith(prefix, StringComparison.Ordinal)).ToList();
Parallel.ForEach(pictures, picture => picture.Write());
Console.WriteLine($"{pictures.Count} pictures written");
return 0;

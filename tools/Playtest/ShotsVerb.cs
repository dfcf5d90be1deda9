/*
 * Finds the methods marked with ShotAttribute by reflection and photographs each in each chosen
 * window size. Run sorts its filters into sizes and names, pairs shots with sizes and hands the
 * pairs to Take in parallel. Take reaches the screen, saves a PNG and reports success, and Run
 * turns the count into an exit code.
 */
using System.Globalization;
using System.Reflection;

namespace Playtest;

/// <summary>Marks a static method that takes <see cref="DriverOptions"/> and returns a driver brought to a screen by input.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class ShotAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>Writes a picture of every screen in every shape.</summary>
static class ShotsVerb
{
    public static int Run(string folder, string[] filters)
    {
        Directory.CreateDirectory(folder);
        var sizes = filters.Select(ParseSize).OfType<Vector2>().ToList();
        // Whatever does not parse as a size counts as a name, so a mistyped size matches no shot.
        var names = filters.Where(filter => ParseSize(filter) is null).ToList();
        // The shots are private, hence NonPublic. An empty list of names or sizes means no
        // restriction. CreateDelegate throws on a marked method with another signature, which
        // stops the run before any picture is taken.
        var shots = (
            from type in typeof(ShotsVerb).Assembly.GetTypes()
            from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            let name = method.GetCustomAttribute<ShotAttribute>()?.Name
            where name is not null && (names.Count == 0 || names.Contains(name))
            from size in sizes.Count > 0 ? sizes : Screen.Shapes
            select (Name: name, Size: size, Reach: method.CreateDelegate<Func<DriverOptions, Driver>>())).ToList();

        var written = shots.AsParallel().Count(shot => Take(folder, shot.Name, shot.Size, shot.Reach));
        Console.WriteLine($"{written} of {shots.Count} pictures written");
        // Zero pictures is a failure too, so a filter that matches nothing gives 1.
        return written > 0 && written == shots.Count ? 0 : 1;
    }

    static bool Take(string folder, string name, Vector2 size, Func<DriverOptions, Driver> reach)
    {
        var file = FormattableString.Invariant($"{name}-{size.X}x{size.Y}.png");
        try
        {
            // Each picture has a driver of its own, disposed even if the screenshot throws. The
            // catch keeps one failed shot from ending the others.
            using var game = reach(new() { WindowSize = size });
            game.Screenshot(Path.Combine(folder, file));
            return true;
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine($"{file}: {exception}");
            return false;
        }
    }

    /// <summary>
    /// "800x600" gives (800, 600). "reward-box" also splits in two at its x, but "reward-bo" is no
    /// number, so it gives null and stays a name.
    /// </summary>
    public static Vector2? ParseSize(string text) =>
        text.Split('x') is [var left, var right]
        && int.TryParse(left, CultureInfo.InvariantCulture, out var width)
        && int.TryParse(right, CultureInfo.InvariantCulture, out var height)
            ? new(width, height)
            : null;
}

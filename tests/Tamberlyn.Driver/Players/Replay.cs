using System.Text.Json;
using Tamberlyn.Game;

namespace Tamberlyn.Testing;

/// <summary>A deal with the moves that win it, as undo records joined by "|".</summary>
public sealed record ReplayLine(string Game, int Mode, string Deal, string Solution)
{
    public string[] Moves => Solution.Split('|', StringSplitOptions.RemoveEmptyEntries);

    public static ReplayLine Parse(string json) =>
        JsonSerializer.Deserialize<ReplayLine>(json, JsonSerializerOptions.Web) ?? throw new FormatException("An empty line.");

    /// <summary>The shipped solved deals of a game and mode.</summary>
    public static IEnumerable<ReplayLine> Shipped(string game, int mode) => File
        .ReadLines(Path.Combine(Driver.AssetFolder, "deals.jsonl")).Select(Parse)
        .Where(line => line.Game == game && line.Mode == mode);
}

/// <summary>Plays solved deals through the real screens.</summary>
public static class Replay
{
    static readonly IGamePlayer[] Players = [.. typeof(Replay).Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(IGamePlayer)))
        .Select(type => (IGamePlayer)Activator.CreateInstance(type)!)];

    public static IGamePlayer PlayerOf(ReplayLine line) =>
        Array.Find(Players, player => player.Game == line.Game) ?? throw new FormatException($"Nobody plays {line.Game}.");

    /// <summary>Deals the line. Consecutive turns go through the six shapes, first right-handed and then left-handed.</summary>
    public static Driver Start(ReplayLine line, int turn = 0)
    {
        var (round, shape) = Math.DivRem(turn, Screen.Shapes.Count);
        var options = new DriverOptions { WindowSize = Screen.Shapes[shape], Seed = turn + 1 };
        return PlayerOf(line).Start(line, options, () => CommonSetting.Instance.LeftHand = round % 2 == 1);
    }

    /// <summary>Makes the line's moves, or some of them, and leaves the last one's cards in flight.</summary>
    public static void Play(Driver game, ReplayLine line, Range? moves = null)
    {
        foreach (var move in line.Moves[moves ?? Range.All])
        {
            game.AwaitTurn();
            game.DismissPopups();
            PlayerOf(line).Play(game, move);
        }
    }

    /// <summary>Makes all the line's moves, taps the celebration away, and throws unless the win panel opens.</summary>
    public static void Win(Driver game, ReplayLine line)
    {
        const double CelebrationSeconds = 2;
        Play(game, line);
        if (game.TryUntil(() => game.WinPanelIsOpen, CelebrationSeconds))
            return;
        game.TapAt(Vector2.Zero);
        game.Until(() => game.WinPanelIsOpen);
    }
}

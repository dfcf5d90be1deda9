namespace DealMaker.Solving;

/// <summary>A table reached in the search, which remembers the way to it. The solvers see the face-down cards.</summary>
abstract class Position<T>(T? parent, int movesFromParent) where T : Position<T>
{
    public T? Parent { get; } = parent;

    /// <summary>The player's moves since the deal.</summary>
    public int Moves { get; } = (parent?.Moves ?? 0) + movesFromParent;

    /// <summary>Equal for tables that play alike.</summary>
    public ulong Key { get; protected init; }

    /// <summary>How far a win seems to be, weighed against <see cref="Moves"/>. It is 0 for a won table only.</summary>
    public int Distance { get; protected init; }

    public bool IsWon => Distance == 0;

    /// <summary>Lower is better. Counting the moves made keeps detours out of the solutions.</summary>
    public int Rank => Distance + Moves;

    public abstract IEnumerable<T> Next();

    /// <summary>The game's undo records from the deal to this table, joined by "|".</summary>
    public string Solution()
    {
        var path = new Stack<Position<T>>();
        for (var position = this; position.Parent is not null; position = position.Parent)
            path.Push(position);
        return string.Join('|', path.SelectMany(position => position.Records(position.Parent!)));
    }

    /// <summary>The undo records that the game writes on the way from the parent to this table.</summary>
    protected abstract IEnumerable<string> Records(T before);
}

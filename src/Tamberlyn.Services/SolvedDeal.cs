using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tamberlyn.Services;

/// <summary>One line of a deal list such as deals.jsonl: a deal and the moves that win it.</summary>
/// <param name="Mode">Klondike's draw count or Spider's suit count; 0, and not written, for a game with one mode.</param>
/// <param name="Deal">The cards as "1|Spade_13|Diamond_...", dealt from the end; for FreeCell the deal's number.</param>
/// <param name="Solution">The game's undo records, oldest first, joined by "|".</param>
public sealed record SolvedDeal(
    [property: JsonRequired] string Game,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)] int Mode,
    [property: JsonRequired] string Deal,
    [property: JsonRequired] string Solution)
{
    public const string Klondike = "klondike";
    public const string Spider = "spider";
    public const string TriPeaks = "tripeaks";
    public const string FreeCell = "freecell";

    static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web) { RespectNullableAnnotations = true };

    /// <exception cref="InvalidDataException">A line is not a deal.</exception>
    public static List<SolvedDeal> ReadAll(string path) => [.. File.ReadLines(path).Where(line => line != "").Select(Parse)];

    public string ToLine() => JsonSerializer.Serialize(this, Format);

    static SolvedDeal Parse(string line)
    {
        try
        {
            return JsonSerializer.Deserialize<SolvedDeal>(line, Format) ?? throw new JsonException("The line is null.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"Unreadable deal: {error.Message}", error);
        }
    }
}

using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tamberlyn.Game;

/// <summary>Writes and reads the servers' records.</summary>
public static partial class ServerJson
{
    public static string Write<T>(T record) where T : class => JsonSerializer.Serialize(record, typeof(T), Records.Default);

    /// <summary>
    /// The record in a reply; null, and logged, when the reply is not such a JSON object or holds a text that a record cannot
    /// store.
    /// </summary>
    public static T? Read<T>(string json) where T : class
    {
        try
        {
            return (T?)JsonSerializer.Deserialize(json, typeof(T), Records.Default);
        }
        catch (JsonException error)
        {
            Log.Error($"Deserialize {typeof(T).Name} found error {error.Message}");
            return null;
        }
    }

    [JsonSourceGenerationOptions(IncludeFields = true, Converters = [typeof(NullAsEmpty)])]
    [JsonSerializable(typeof(NewWinDealData))]
    [JsonSerializable(typeof(WinDealClass2))]
    [JsonSerializable(typeof(WinDealClass))]
    [JsonSerializable(typeof(QVDealTR))]
    [JsonSerializable(typeof(WinDealWithSolution))]
    sealed partial class Records : JsonSerializerContext;

    sealed class NullAsEmpty : JsonConverter<string>
    {
        public override bool HandleNull => true;

        // A reply's texts go into saved games, which could not be written any more with a character that XML cannot hold.
        public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var text = reader.GetString() ?? "";
            return SerializerHelper.CanStore(text)
                ? text
                : throw new JsonException("A text holds a character that a record cannot store.");
        }

        public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value ?? "");
    }
}

using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quib.LocalServer.Wire;

/// <summary>
/// The server's JSON: camelCase keys, enumerations by name, no null members, and the content's values as the client reads them.
/// </summary>
public static class Json
{
    public static JsonSerializerOptions Options { get; } =
        new()
        {
            PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
            PropertyNameCaseInsensitive = true,
            DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            MaxDepth = FrameWire.MaxDepth,
            Converters =
            {
                new JsonStringEnumConverter(),
                new WrittenAs<AttributeMap>(map => map.Select(entry => new { name = entry.Key, value = entry.Value })),
                new WrittenAs<KeyedText>(text => new { id = text.Key }),
                new WrittenAs<AbilityDescription>(Describe),
            },
        };

    public static byte[] ToBytes(object value) => JsonSerializer.SerializeToUtf8Bytes(value, Options);

    public static string ToText(object value) => JsonSerializer.Serialize(value, Options);

    /// <summary>A text that the client looks up by its key.</summary>
    public static object Text(string key) => new { id = key };

    /// <summary>A text that the client looks up by its key, with a number of the server's in place of each of its variables.</summary>
    public static object Text(string key, params (string Variable, int Value)[] numbers) => Words(key, Numbers(numbers));

    /// <summary>
    /// A text that the client looks up by its key and in which it puts a word of the server's in place of a variable, and a number in
    /// place of each of the others.
    /// </summary>
    public static object Text(string key, string variable, string value, params (string Variable, int Value)[] numbers) =>
        Words(key, Numbers(numbers).Append(new(variable, value)));

    /// <summary>
    /// A text that the client looks up by its key, with another text of the client's, named by <paramref name="textKey"/>, in place of
    /// a variable, such as the name of a card in the player's language, and a number in place of each of the others.
    /// </summary>
    public static object Named(string key, string variable, string textKey, params (string Variable, int Value)[] numbers) =>
        new Dictionary<string, object>
        {
            [TextWire.ID] = key,
            [TextWire.Variables] = new Dictionary<string, object>
            {
                [TextWire.StringMap] = new Dictionary<string, string> { [variable] = textKey },
                [TextWire.VarMap] = new Dictionary<string, string>(Numbers(numbers)),
            },
        };

    /// <summary>
    /// A text that the client looks up by its key, with a word of the server's in place of one variable and a count in place of
    /// another: sent as a number, the count lets the client pick the words that agree with it, as "1 second" and "2 seconds".
    /// </summary>
    public static object Counted(string key, string variable, string value, string countVariable, int count) =>
        new Dictionary<string, object>
        {
            [TextWire.ID] = key,
            [TextWire.Variables] = new Dictionary<string, object>
            {
                [TextWire.VarMap] = new Dictionary<string, string> { [variable] = value },
                [TextWire.NumberMap] = new Dictionary<string, int> { [countVariable] = count },
            },
        };

    private static IEnumerable<KeyValuePair<string, string>> Numbers((string Variable, int Value)[] numbers) =>
        numbers.Select(number => new KeyValuePair<string, string>(
            number.Variable,
            number.Value.ToString(System.Globalization.CultureInfo.InvariantCulture)
        ));

    private static Dictionary<string, object> Words(string key, IEnumerable<KeyValuePair<string, string>> variables) =>
        new()
        {
            [TextWire.ID] = key,
            [TextWire.Variables] = new Dictionary<string, object> { [TextWire.VarMap] = new Dictionary<string, string>(variables) },
        };

    private static object Describe(AbilityDescription ability) =>
        new
        {
            name = ability.Class,
            ability.AbilityType,
            abilityID = ability.Id,
            ability.Title,
            ability.GameText,
            ability.Cost,
            ability.Damage,
            ability.AmountOperator,
            ignoreInFiltering = ability.IgnoreInFiltering ? true : (bool?)null,
        };

    private sealed class WrittenAs<T>(Func<T, object> shape) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            throw new JsonException($"A client cannot send a {type.Name}.");

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, shape(value), options);
    }
}

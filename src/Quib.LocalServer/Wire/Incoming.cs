using System.Text.Json;

namespace Quib.LocalServer.Wire;

/// <summary>What a client has asked: a name, and parameters that are checked as they are read.</summary>
public record Incoming(string Name, JsonElement Body)
{
    /// <exception cref="JsonException">The bytes are no message.</exception>
    public static Incoming Parse(byte[] bytes)
    {
        var root = JsonSerializer.Deserialize<JsonElement>(bytes, Json.Options);
        var envelope = new Incoming("A message", root);
        return new(envelope.Get<string>(Envelope.Name), envelope.Find<JsonElement>(Envelope.Value));
    }

    /// <exception cref="JsonException">The parameter is absent or of another type.</exception>
    public T Get<T>(string key) =>
        Member(key) is { } member ? member.Deserialize<T>(Json.Options)! : throw new JsonException($"{Name} lacks '{key}'.");

    /// <summary>The default when the parameter is absent.</summary>
    public T? Find<T>(string key) => Member(key) is { } member ? member.Deserialize<T>(Json.Options) : default;

    /// <summary>
    /// The default when the parameter is absent or of another type: for what the refusal of a failed request names of it.
    /// </summary>
    public T? FindReadable<T>(string key)
    {
        try
        {
            return Find<T>(key);
        }
        catch (JsonException)
        {
            return default;
        }
    }

    private JsonElement? Member(string key) =>
        Body.ValueKind == JsonValueKind.Object && Body.TryGetProperty(key, out var member) && member.ValueKind != JsonValueKind.Null
            ? member
            : null;
}

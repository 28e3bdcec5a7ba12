/*
 * Turns an object into JSON text in two passes: FhwModelWalker flattens the whole graph into a
 * list of tokens, then each token becomes one call on a Utf8JsonWriter. A failure in the walk,
 * such as an object that holds itself, therefore ends Write before any text is made. Write makes
 * its own token list, CycleDetector and buffer, so one call leaves nothing behind for the next.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace fhw.core.json;

/// <summary>Formats the tokens of an object graph as text.</summary>
public sealed class FhwJsonWriter
{
    private readonly FhwModelWalker walker = new();

    public FhwModelWalker GetWalker() => walker;

    public string Write(object? value, bool prettyPrint)
    {
        var tokens = new List<Token>();
        walker.GetTokens(tokens, new CycleDetector(), value);

        var text = new ArrayBufferWriter<byte>();
        // The block must end before the buffer is read, because disposing the writer flushes its
        // last bytes into the buffer.
        using (
            var writer = new Utf8JsonWriter(text, new() { Indented = prettyPrint, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping })
        )
        {
            foreach (var token in tokens)
                write(writer, token);
        }
        return Encoding.UTF8.GetString(text.WrittenSpan);
    }

    private static void write(Utf8JsonWriter writer, Token token)
    {
        switch (token.Type)
        {
            case TokenType.ObjectBegin:
                writer.WriteStartObject();
                break;
            case TokenType.ObjectEnd:
                writer.WriteEndObject();
                break;
            case TokenType.ArrayBegin:
                writer.WriteStartArray();
                break;
            case TokenType.ArrayEnd:
                writer.WriteEndArray();
                break;
            case TokenType.Property:
                writer.WritePropertyName(token.Name);
                break;
            default:
                writePrimitive(writer, token.Value);
                break;
        }
    }

    private static void writePrimitive(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case string text:
                writer.WriteStringValue(text);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            // NaN and the infinities have no form as a JSON number and would make the writer
            // throw, so they miss this case and are written as null below.
            case float number when float.IsFinite(number):
                writer.WriteNumberValue(number);
                break;
            case double number when double.IsFinite(number):
                writer.WriteNumberValue(number);
                break;
            case null or float or double:
                writer.WriteNullValue();
                break;
            default:
                // Other numbers go through decimal, and a value that Convert.ToDecimal cannot take
                // throws here. Float and double must be matched earlier, since a double of 1e30
                // would overflow decimal.
                writer.WriteNumberValue(Convert.ToDecimal(value, CultureInfo.InvariantCulture));
                break;
        }
    }
}

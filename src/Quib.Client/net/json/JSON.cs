/*
 * Fronts one shared reader and one shared writer, and decides how a read failure reaches the
 * caller. The Deserialize overloads for strings and bytes log it and give a null or default
 * result, the TextReader overload lets it through, and TryDeserialize returns false without
 * logging. Reading and writing both run ReflectionTypeInitializer first, so a new entry point must
 * do so too.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace fhw.core.json;

/// <summary>Turns objects into JSON text and back, on any thread.</summary>
public static class JSON
{
    /// <summary>
    /// Counted in characters. Longer input is logged as an excerpt around the failure, which keeps
    /// log entries bounded.
    /// </summary>
    private const int LongestQuotedInput = 100_000;
    private const int ExcerptRadius = 50;

    private static readonly FhwJsonReader reader = new();
    private static readonly FhwJsonWriter writer = new();

    public static string ToJSON(object? value, bool prettyPrint = false)
    {
        ReflectionTypeInitializer.Initialize();
        return writer.Write(value, prettyPrint);
    }

    public static void WriteToStream(object? value, TextWriter output, bool prettyPrint = false) =>
        output.Write(ToJSON(value, prettyPrint));

    /// <summary>Reads one value; without a type, envelopes alone choose the class. A failure is logged and gives null.</summary>
    public static object? Deserialize(string? input, Type? targetType = null)
    {
        try
        {
            return read(input, targetType);
        }
        catch (JsonReadException failure)
        {
            logFailure(input!, failure);
            return null;
        }
    }

    /// <summary>Reads one value from its UTF-8 text, without making a string of the text, as the string is read otherwise.</summary>
    public static object? Deserialize(ReadOnlySpan<byte> utf8, Type? targetType)
    {
        try
        {
            ReflectionTypeInitializer.Initialize();
            return reader.Read(utf8, targetType);
        }
        catch (JsonReadException failure)
        {
            // The text is decoded only here, after a failure, so a successful read makes no string
            // of the whole input.
            logFailure(Encoding.UTF8.GetString(utf8), failure);
            return null;
        }
    }

    /// <summary>Reads one value and raises a failure as <see cref="JsonReadException"/>.</summary>
    public static object? Deserialize(TextReader input) => read(input.ReadToEnd(), null);

    /// <summary>
    /// A failed read also gives null, which becomes the default of T: unreadable text read as int
    /// gives 0. Use TryDeserialize where failure and value must be told apart.
    /// </summary>
    public static T? Deserialize<T>(string? input) => Deserialize(input, typeof(T)) is { } value ? (T)value : default;

    public static void Deserialize<T>(string? input, [MaybeNull] out T value) => value = Deserialize<T>(input);

    public static bool TryDeserialize(string? input, out object? value, Type? targetType = null)
    {
        try
        {
            value = read(input, targetType);
            return true;
        }
        catch (JsonReadException)
        {
            value = null;
            return false;
        }
    }

    public static bool TryDeserialize<T>(string? input, [MaybeNull] out T value)
    {
        var succeeded = TryDeserialize(input, out var result, typeof(T));
        // A successful read may still give null, and casting that to a value type would throw.
        value = result is null ? default : (T)result;
        return succeeded;
    }

    private static object? read(string? input, Type? targetType)
    {
        ReflectionTypeInitializer.Initialize();
        return reader.Read(input ?? "", targetType);
    }

    private static void logFailure(string input, JsonReadException failure)
    {
        var quoted = input.Length <= LongestQuotedInput ? input : excerpt(input, failure.Index);
        Log.Error(
            $"Could not read JSON: {quoted}\nAt index {failure.Index}, line {failure.Line}, column {failure.Column}: "
                + $"{describe(failure.InnerException)}"
        );
    }

    /// <summary>
    /// Joins the chain of inner exceptions, outermost first. The innermost call returns an empty
    /// string, and TrimEnd drops the space left before it.
    /// </summary>
    private static string describe(Exception? error) =>
        error is null ? "" : $"{error.GetType().Name}: {error.Message} {describe(error.InnerException)}".TrimEnd();

    private static string excerpt(string input, int index)
    {
        // Clamped at both ends. For 150,000 characters, index 10 gives the 100 from 0 on, while
        // index 149,990 starts at 149,940 and gives the last 60.
        var start = Math.Max(0, index - ExcerptRadius);
        return input.Substring(start, Math.Min(2 * ExcerptRadius, input.Length - start));
    }
}

namespace Quib.Benchmarks.Fuzzing;

/// <summary>One input that got past the game's handling: the format, its number, what happened and the file that holds it.</summary>
internal sealed record FuzzFinding(string Format, long Index, string Kind, string Detail)
{
    /// <summary>Starts a worker's line about a finding.</summary>
    public const string Prefix = "finding";

    public const string Crash = "crash";
    public const string Hang = "hang";
    public const string Memory = "memory";

    /// <summary>The type, the message and the innermost frame of our own code, on one line.</summary>
    public static string Describe(Exception failure)
    {
        var place = failure.StackTrace?.Split('\n').Select(line => line.Trim()).FirstOrDefault(line => line.Length > 0) ?? "";
        return $"{failure.GetType().Name}: {failure.Message.ReplaceLineEndings(" ")} {place}";
    }

    public override string ToString() => $"{Format} #{Index} {Kind}: {Detail}";
}

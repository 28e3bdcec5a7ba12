using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Quib.LocalServer;

/// <summary>What has happened on a server. It remembers the latest requests and problems, for tests to look at.</summary>
public sealed class ServerLog(TextWriter output)
{
    private const int Remembered = 1000;
    private const int LongestLine = 4000;
    private const int LongestRememberedBody = 64 * 1024;

    private readonly TextWriter writer = TextWriter.Synchronized(output);
    private readonly ConcurrentQueue<string> problems = [];
    private readonly ConcurrentQueue<Incoming> requests = [];

    public IReadOnlyCollection<Incoming> Requests => requests;

    public void Note(string text) => writer.WriteLine($"{DateTime.Now:HH:mm:ss} {Shortened(text)}");

    /// <summary>Something that a sound client and server never cause, such as a request without a handler. It fails a journey.</summary>
    public void Problem(string text)
    {
        Note($"Problem: {text}");
        Remember(problems, Shortened(text));
    }

    public List<string> TakeProblems()
    {
        var taken = new List<string>();
        while (problems.TryDequeue(out var problem))
            taken.Add(problem);
        return taken;
    }

    internal void Received(Incoming request)
    {
        var isSmall =
            request.Body.ValueKind == JsonValueKind.Undefined || JsonMarshal.GetRawUtf8Value(request.Body).Length <= LongestRememberedBody;
        Remember(requests, new(Shortened(request.Name), isSmall ? request.Body : default));
    }

    private static string Shortened(string text) => text.Length > LongestLine ? text[..LongestLine] : text;

    private static void Remember<T>(ConcurrentQueue<T> queue, T entry)
    {
        queue.Enqueue(entry);
        if (queue.Count > Remembered)
            queue.TryDequeue(out _);
    }
}

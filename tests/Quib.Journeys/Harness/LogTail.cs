using System.Text;

namespace Quib.Journeys.Harness;

/// <summary>
/// Keeps the last lines written to it, such as a journey's server's log, so that a failure can tell what the server did last: why it
/// ended a connection, say, where the client only shows that it was lost.
/// </summary>
internal sealed class LogTail(int lines) : TextWriter
{
    private readonly Queue<string> kept = [];
    private readonly StringBuilder line = new();

    public override Encoding Encoding => Encoding.UTF8;

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (kept)
                return [.. kept];
        }
    }

    public override void Write(char value)
    {
        lock (kept)
        {
            if (value != '\n')
            {
                line.Append(value);
                return;
            }
            kept.Enqueue(line.ToString().TrimEnd('\r'));
            line.Clear();
            while (kept.Count > lines)
                kept.Dequeue();
        }
    }
}

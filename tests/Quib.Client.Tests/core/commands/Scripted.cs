/*
 * Gives the command tests a predictable command that records when it ran and how often it was
 * interrupted.
 */
namespace Quib.Client.Tests.core.commands;

/// <summary>A command that waits some frames and then ends with a status or throws.</summary>
internal sealed class Scripted(int frames = 0, int code = 0, bool throws = false) : Command, IFailable, IReceivesInterrupt
{
    /// <summary>
    /// Fixed from the start, whether or not the command has run.
    /// </summary>
    public ErrorInfo Status => code;

    /// <summary>
    /// Stays -1 until the first step.
    /// </summary>
    public int FirstFrame { get; private set; } = -1;

    public int LastFrame { get; private set; } = -1;

    public int Interruptions { get; private set; }

    /// <summary>
    /// Only counts; it does not end the routine.
    /// </summary>
    public void Interrupted() => Interruptions++;

    protected override IEnumerator execute()
    {
        FirstFrame = Clock.Frame;
        for (var i = 0; i < frames; i++)
            yield return null;
        // Set before the throw, so failing commands have a last frame too. With zero frames it
        // equals FirstFrame.
        LastFrame = Clock.Frame;
        if (throws)
            throw new IOException("scripted");
    }
}

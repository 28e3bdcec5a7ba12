using System.Collections;
using Quib.Engine.Hosting;
using Quib.Engine.Scenes;

namespace Quib.Engine.Tests.Scenes;

/// <summary>A stepped engine with a record of what happened, in order.</summary>
public abstract class TracingTest : SteppedEngine
{
    private static readonly List<string> Trace = [];

    protected TracingTest() => Trace.Clear();

    internal static void Note(string what) => Trace.Add(what);

    /// <summary>Checks what was noted since the last check.</summary>
    protected static void Expect(string trace) => Assert.Equal(trace, Take());

    protected static string Take()
    {
        var taken = string.Join(' ', Trace);
        Trace.Clear();
        return taken;
    }

    /// <summary>Yields each value in turn, noting its name and the number of the step.</summary>
    protected static IEnumerator Steps(string name, params object?[] yields)
    {
        for (var i = 0; i < yields.Length; i++)
        {
            Note($"{name}{i}");
            yield return yields[i];
        }
        Note($"{name}{yields.Length}");
    }
}

/// <summary>Notes each callback as "Object.callback", and runs a script in one of them.</summary>
internal class Probe : Behaviour
{
    public bool NotesFrames;

    public (string Callback, Action<Probe> Run) Script;

    protected override void OnCreate() => Note("create");

    protected override void OnEnabled() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnFrame() => Note(NotesFrames ? "frame" : null);

    protected override void OnLateFrame() => Note(NotesFrames ? "late" : null);

    protected override void OnDisabled() => Note("disable");

    protected override void OnDestroyed() => Note("destroy");

    protected override void OnQuit() => Note("quit");

    private void Note(string? callback)
    {
        if (callback is null)
            return;
        TracingTest.Note($"{Name}.{callback}");
        if (Script.Callback == callback)
            Script.Run(this);
    }
}

/// <summary>Notes the messages that it is sent, and nothing else.</summary>
internal sealed class Listener : Behaviour
{
    public Action<string>? Heard;

    private void Say(string text)
    {
        TracingTest.Note(text);
        Heard?.Invoke(text);
    }

    private void Ping() => TracingTest.Note($"{Name}.ping");
}

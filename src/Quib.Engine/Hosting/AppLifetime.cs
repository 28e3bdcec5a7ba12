using Quib.Engine.Logging;
using Quib.Engine.Scenes;

namespace Quib.Engine.Hosting;

/// <summary>Focus, pause and the end of the program.</summary>
public static class AppLifetime
{
    private static volatile bool quitRequested;
    private static bool quitDenied;

    /// <summary>Asked at the end of a frame in which quitting was requested; any false answer denies it.</summary>
    public static event Func<bool>? WantsToQuit;

    /// <summary>Raised once, when quitting is certain or the process is about to be ended.</summary>
    public static event Action? Quitting;

    public static bool IsFocused { get; private set; } = true;

    public static bool IsPaused { get; private set; }

    /// <summary>True once a quit was granted or the process was told to end: the host's loop stops.</summary>
    public static bool HasQuit { get; private set; }

    /// <summary>The code given to <see cref="EndProcess"/>, if it was called.</summary>
    public static int? ExitCode { get; private set; }

    /// <summary>What <see cref="EndProcess"/> finally does. Only the desktop host sets it, so that tests live to see the call.</summary>
    public static Action<int>? Terminator { get; set; }

    /// <summary>Returns at once; the request is decided at the end of the frame.</summary>
    public static void RequestQuit() => quitRequested = true;

    /// <summary>Denies the request under way, from <c>OnQuit</c>.</summary>
    public static void DenyQuit() => quitDenied = true;

    public static void EndProcess(int exitCode = 0)
    {
        ExitCode = exitCode;
        Quit();
        Terminator?.Invoke(exitCode);
    }

    public static void SetFocused(bool focused)
    {
        if (IsFocused == focused)
            return;
        IsFocused = focused;
        World.Notify(static behaviour => behaviour.RaiseFocusChanged(IsFocused));
    }

    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        World.Notify(static behaviour => behaviour.RaisePauseChanged(IsPaused));
    }

    internal static void HandleQuitRequest()
    {
        if (!quitRequested || HasQuit)
            return;

        (quitRequested, quitDenied) = (false, false);
        foreach (var asked in Delegate.EnumerateInvocationList(WantsToQuit))
            Log.Guard(asked, static wantsToQuit => quitDenied |= !wantsToQuit());
        if (!quitDenied)
            World.Notify(static behaviour => behaviour.RaiseQuit());
        if (!quitDenied)
            Quit();
    }

    internal static void Reset()
    {
        (quitRequested, IsFocused, IsPaused, HasQuit, ExitCode) = (false, true, false, false, null);
        (WantsToQuit, Quitting, Terminator) = (null, null, null);
    }

    private static void Quit()
    {
        if (HasQuit)
            return;
        HasQuit = true;
        foreach (var handler in Delegate.EnumerateInvocationList(Quitting))
            Log.Guard(handler);
    }
}

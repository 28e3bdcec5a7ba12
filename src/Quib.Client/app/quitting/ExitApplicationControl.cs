/*
 * Refuses the application's wish to quit until its own steps have run. The first attempt starts
 * requestQuit, where an endorser can deny the request. Otherwise safeQuit waits for the blocking
 * handlers, tells the remaining ones, and requests the quit again with quitApproved set. ForceQuit
 * goes straight to safeQuit and skips the question.
 */
using fhw.core.endorsement;

namespace fhw.core.client;

/// <summary>Asks whether the application may quit.</summary>
public sealed class ExitApplicationRequest : Request;

/// <summary>Holds a quit back until unsaved work has agreed, slow clean-up has ended and every handler has been told.</summary>
public sealed class ExitApplicationControl : Behaviour
{
    private bool quitting;
    private bool quitApproved;

    public static void GlobalForceQuit()
    {
        if (Finder.TryFind<ExitApplicationControl>() is { } control)
            control.ForceQuit();
        else
            AppLifetime.RequestQuit();
    }

    public void RequestQuit()
    {
        quitting = true;
        StartRoutine(requestQuit());
    }

    public void ForceQuit() => StartRoutine(safeQuit());

    protected override void OnEnabled() => AppLifetime.WantsToQuit += wantsToQuit;

    protected override void OnDisabled() => AppLifetime.WantsToQuit -= wantsToQuit;

    private bool wantsToQuit()
    {
        // While quitting is set, a further attempt is refused without starting a second routine.
        if (!quitApproved && !quitting)
            RequestQuit();
        return quitApproved;
    }

    private IEnumerator requestQuit()
    {
        var request = new ExitApplicationRequest();
        if (Finder.TryFind<IEndorser<ExitApplicationRequest>>() is { } endorser)
            yield return endorser.Endorse(request);

        // Clearing the flag after a denial lets a later attempt ask again.
        if (request.Denied)
            quitting = false;
        else
            ForceQuit();
    }

    private IEnumerator safeQuit()
    {
        quitting = true;
        var blocking = World.FindComponents<IBlockingApplicationQuitHandler>(includeInactive: true);
        yield return new ExecuteParallel(blocking.Select(handler => handler.HandleBlockingApplicationQuit()));

        foreach (var handler in World.FindComponents<IApplicationQuitHandler>(includeInactive: true))
            Log.Guard(handler.HandleApplicationQuit);
        // This must come before the request, because wantsToQuit answers with this flag.
        quitApproved = true;
        AppLifetime.RequestQuit();
    }
}

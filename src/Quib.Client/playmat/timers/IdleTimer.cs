using System.Globalization;
using FreeTypePlugin;
using Quib.Engine.Input;

namespace jux.playmat;

/// <summary>
/// Counts down the time the server gives the local player to act. The count appears near its end, or for its whole run where
/// the scene asks so, and stays at 0 once the time is up until the server stops it. As the count comes near its end the board asks
/// a player who has left the mouse and keys alone for a while whether they are still at the table, before the server makes any move
/// for them: their "I am here" gives them the time again. A player busy in the last seconds is not stopped by the question. While
/// the question shows, its own ticker counts the same time down, and the count beside the player's corner makes way for it.
/// </summary>
/// <remarks>
/// It counts in real time, as the server's own timer and the players' clocks on the board do: game time leaves out what a long frame
/// lasts beyond its cut, so on a slow machine a count in game time told the player of seconds that the server no longer gives, and
/// stood above the player's own clock.
/// </remarks>
public sealed class IdleTimer : Behaviour
{
    public const string ShowParameter = "Show";

    /// <summary>The count appears once fewer whole seconds than this are left.</summary>
    private const int ShownBelowSeconds = 16;

    /// <summary>How long the player has to leave the mouse and keys alone to be asked whether they are still there.</summary>
    private const double StillBeforeAskingSeconds = 10;

    [Authored]
    public Animator animator = null!;

    [Authored]
    public FreeTypePluginTextArea label = null!;

    [Authored]
    public bool AlwaysShow;

    /// <summary>
    /// The words under the count, kept in agreement with it ("1 second", "5 seconds"); none where the scene has no words.
    /// </summary>
    [Authored]
    public LocalizedTextArea? caption;

    /// <summary>
    /// The key of <see cref="caption"/>'s text for counts in general; its forms for other counts follow <see cref="CountForms"/>.
    /// </summary>
    [Authored, TextKey]
    public string? captionKey;

    private AnimationEventAudioUtility? audioUtility;
    private PopupManagerBehaviour? popups;
    private float expiresAt;

    // The player has been asked in this run of the count whether they are still at the table.
    private bool asked;

    public bool running { get; private set; }

    /// <summary>The time the server last gave the player to act.</summary>
    public float Duration { get; private set; }

    /// <summary>
    /// The whole seconds left, rounded up, so that 0 means the time has really run out; 0 while the count does not run.
    /// </summary>
    public int SecondsLeft => running ? (int)MathF.Ceiling(MathF.Max(expiresAt - Clock.RealTime, 0f)) : 0;

    /// <summary>The count warns that the time to act is nearly up: it runs, and its badge has popped in for the last seconds.</summary>
    public bool NearItsEnd => running && SecondsLeft < ShownBelowSeconds;

    public void start(float duration)
    {
        running = true;
        Duration = duration;
        expiresAt = Clock.RealTime + duration;
        asked = false;
        audioUtility = GetComponent<AnimationEventAudioUtility>();
    }

    public void stop()
    {
        running = false;
        audioUtility?.StopClip();
    }

    protected override void OnFrame()
    {
        if (!running)
        {
            animator.SetBool(ShowParameter, false);
            return;
        }

        animator.SetBool(ShowParameter, (AlwaysShow || NearItsEnd) && !questionShows());
        if (NearItsEnd && !asked && Clock.PreciseRealTime - InputQueue.LastInputTime >= StillBeforeAskingSeconds)
            askWhetherStillThere();
        label.Text = SecondsLeft.ToString(CultureInfo.CurrentCulture);
        if (caption is not null && captionKey is not null)
            caption.Key = CountForms.Key(captionKey, SecondsLeft);
    }

    private bool questionShows()
    {
        if (!popups.StillExists())
            popups = Finder.TryFind<PopupManagerBehaviour>();
        return popups.StillExists() && popups.CurrentPopup?.Model is ShotClockModel;
    }

    private void askWhetherStillThere()
    {
        asked = true;
        if (Finder.TryFind<PlaymatProvider>()?.model is { gameCompleted: false } && Finder.TryFind<PopupManagerBehaviour>() is { } popups)
            RequestTimeOutConfirmationCommand.Ask(popups, SecondsLeft);
    }
}

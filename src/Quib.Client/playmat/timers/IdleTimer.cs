using System.Globalization;
using FreeTypePlugin;

namespace jux.playmat;

/// <summary>
/// Counts down the time the server gives the local player to act. The count appears near its end, or for its whole run where
/// the scene asks so, and stays at 0 once the time is up until the server stops it.
/// </summary>
public sealed class IdleTimer : Behaviour
{
    public const string ShowParameter = "Show";

    /// <summary>The count appears once fewer whole seconds than this are left.</summary>
    private const int ShownBelowSeconds = 16;

    [Authored]
    public Animator animator = null!;

    [Authored]
    public FreeTypePluginTextArea label = null!;

    [Authored]
    public bool AlwaysShow;

    private AnimationEventAudioUtility? audioUtility;
    private float expiresAt;

    public bool running { get; private set; }

    /// <summary>The time the server last gave the player to act.</summary>
    public float Duration { get; private set; }

    public void start(float duration)
    {
        running = true;
        Duration = duration;
        expiresAt = Clock.Time + duration;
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

        // Rounded up, so that "0" appears only when the time has really run out.
        var left = (int)MathF.Ceiling(MathF.Max(expiresAt - Clock.Time, 0f));
        animator.SetBool(ShowParameter, AlwaysShow || left < ShownBelowSeconds);
        label.Text = left.ToString(CultureInfo.CurrentCulture);
    }
}

using System.Globalization;

namespace jux.tutorial;

/// <summary>
/// Tulk's tip on the landing page: every few seconds it slides out to the right, takes another of the tips, and slides back in from
/// the left. The same tip never shows twice in a row, also across visits of the page.
/// </summary>
public sealed class LandingTrainerTip : Behaviour
{
    /// <summary>The tips are this prefix and a number from 0 to <see cref="LastTip"/>.</summary>
    public const string TipPrefix = "tutorial.tip.";

    public const int LastTip = 50;

    /// <summary>The tip shown last, by any tip of the page.</summary>
    private static string currentText = "";

    [Authored]
    public JuxFTPTextArea label = null!;

    [Authored]
    public SceneObject animatedTip = null!;

    /// <summary>Where the tip rests.</summary>
    [Authored]
    public Transform nestedOffset = null!;

    public float animTime = 0.5f;
    public Easing easeType = Easing.OutQuart;
    public float tipDelay = 10f;
    public float slideOutXOffset = 10f;

    protected override IEnumerator? OnStartRoutine() => cycle();

    private IEnumerator cycle()
    {
        while (true)
        {
            // The object's one position tween keeps its finishing handlers, so the change waits for the slide instead.
            animatedTip.MoveToWorld(nestedOffset.Position + new Vector3(slideOutXOffset, 0f, 0f), animTime / 2f, easeType);
            yield return new WaitForSeconds(animTime / 2f);
            MoveOffComplete();
            yield return new WaitForSeconds(tipDelay);
        }
    }

    /// <summary>Out of sight: the next tip goes in, and the tip comes back from the other side.</summary>
    public void MoveOffComplete()
    {
        string next;
        do next = L.LT(TipPrefix + Random.Shared.Next(LastTip + 1).ToString(CultureInfo.InvariantCulture)) ?? "";
        while (next == currentText);
        currentText = next;
        label.Text = next;
        animatedTip.Transform.Position = nestedOffset.Position - new Vector3(slideOutXOffset, 0f, 0f);
        animatedTip.MoveToWorld(nestedOffset.Position, animTime / 2f, easeType);
    }
}

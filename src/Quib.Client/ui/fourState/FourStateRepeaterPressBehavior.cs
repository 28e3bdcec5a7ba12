namespace fhw.core.ui;

/// <summary>Clicks its button when pressed, and again and again while the press lasts, at most once a frame.</summary>
public class FourStateRepeaterPressBehavior : FourStatePressBehavior
{
    [Authored]
    public float initialDelay = 0.5f;

    [Authored]
    public float interval = 0.25f;

    private int clickCount;

    protected override bool isValidUpPress(Press press) => false;

    protected override void update()
    {
        if (activePress is not { } press)
            clickCount = 0;
        else if (clickCount < clicksDue(press.Current.UnscaledTime - press.Down.UnscaledTime))
        {
            clickCount++;
            button.Click();
        }
    }

    private int clicksDue(float held) =>
        initialDelay <= 0f ? 1 + repeatsIn(held)
        : held <= initialDelay ? 1
        : 2 + repeatsIn(held - initialDelay);

    private int repeatsIn(float seconds) => interval > 0f ? (int)(seconds / interval) : 0;
}

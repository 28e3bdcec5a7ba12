/*
 * Runs a pointer change through OnHover: Hoverable can veto it, hoverChanged lets a subclass
 * prepare the highlight, and ManualChange starts the fade, keeping it in activeTween for
 * subclasses to stop.
 */
namespace jux.code.jux.sharedComponents.ui;

/// <summary>Fades a highlight in while the pointer is over its object.</summary>
public abstract class HoverAlphaObject : Behaviour
{
    [Authored(Optional = true)]
    public Widget? Highlight;

    [Authored, SoundId]
    public string HoverSound = "";

    [Authored]
    public float HoverAlpha = 0.5f;

    [Authored]
    public float Duration = 0.5f;

    protected TweenAlpha? activeTween;

    public abstract bool Hoverable { get; }

    public float Alpha
    {
        set
        {
            Highlight?.Alpha = value;
            Highlight?.Enabled = !Scalar.Approximately(value, 0f);
        }
    }

    public void OnHover(bool isOver)
    {
        // Holds for leaving too, so a list cell selected under the pointer keeps its full
        // highlight.
        if (!Hoverable)
            return;

        hoverChanged(isOver);
        if (isOver && HoverSound.Length > 0)
            Sounds.Play(HoverSound);
        ManualChange(isOver ? HoverAlpha : 0f);
    }

    public void ManualChange(float alpha) => activeTween = Highlight?.SceneObject.FadeTo(alpha, Duration);

    protected virtual void hoverChanged(bool isOver) { }
}

/*
 * Turns a left click or a touch on this object into a bool on its animator, held for one frame or,
 * with IsTrigger off, left true. ToyClick starts the same routine without checking the press.
 */
namespace jux.ui;

/// <summary>Lets a decoration play its animation when it is clicked.</summary>
public sealed class ToyClickResponder : Behaviour
{
    [Authored]
    public string BoolName = "clicked";

    /// <summary>Takes the parameter back after one frame.</summary>
    [Authored]
    public bool IsTrigger = true;

    public void ToyClick() => StartRoutine(play());

    protected override void OnStart() => Transform.AddListener<ClickedEvent>(handleClick);

    protected override void OnDestroyed() => Transform.RemoveListener<ClickedEvent>(handleClick);

    private void handleClick(ClickedEvent click)
    {
        if (click.Press is TouchPress or MousePress { Button: MouseButton.Left })
            ToyClick();
    }

    private IEnumerator play()
    {
        var toyAnimator = GetComponent<Animator>();
        toyAnimator?.SetBool(BoolName, true);
        if (!IsTrigger)
            yield break;

        // The parameter stays true across a frame, since setting and clearing it together would
        // leave the animator nothing to see.
        yield return null;
        toyAnimator?.SetBool(BoolName, false);
    }
}

namespace jux.shop;

/// <summary>
/// Raises a shop item while the pointer rests on it, through a switch of its animator; on a touch screen, while it is held.
/// </summary>
public sealed class ShopMozController : Behaviour
{
    [Authored]
    public Animator mozAnimator = null!;

    /// <summary>The animator's switch that raises the item.</summary>
    [Authored]
    public string animatorLayer = "raised";

    private bool mozTriggered;
    private InputManager? inputManager;

    public bool Raised => mozTriggered;

    protected override void OnStart() => inputManager = Finder.TryFind<InputManager>();

    protected override void OnFrame()
    {
        var sample = Device.IsMobile ? inputManager?.Presses.FirstOrDefault()?.Current : inputManager?.Cursor;
        // The item is what the pointer's ray met first, or what holds it.
        var hit = sample?.Contains(Transform.Parent) == true;
        if (hit && !mozTriggered)
        {
            mozAnimator.SetBool(animatorLayer, true);
            mozTriggered = true;
        }
        else if (!hit)
        {
            if (mozTriggered)
                mozAnimator.SetBool(animatorLayer, false);
            mozTriggered = false;
        }
    }
}

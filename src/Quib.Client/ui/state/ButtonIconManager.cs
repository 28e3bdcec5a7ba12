/*
 * Press and activation messages both end in the CurrentIcon setter, which changes the sprite and
 * rotates its transform by RotateZBy.
 */
namespace jux.ui;

/// <summary>Swaps a sprite between a pressed and an unpressed picture, and turns it at every swap.</summary>
public sealed class ButtonIconManager : Behaviour
{
    [Authored]
    public SpriteWidget Icon = null!;

    [Authored, SpriteName]
    public string PressedDownIcon = null!;

    [Authored, SpriteName]
    public string UnpressedIcon = null!;

    [Authored]
    public float RotateZBy = 180f;

    [NotCopied]
    public string CurrentIcon
    {
        get => Icon.SpriteName;
        set
        {
            // A repeated state must stop here, or the icon would turn without a swap.
            if (value == Icon.SpriteName)
                return;

            Icon.SpriteName = value;
            // Turns add up: at 180, a press and its release make a full circle.
            Icon.Transform.Rotate(Vector3.Forward * RotateZBy);
        }
    }

    public void OnPress(bool isDown) => CurrentIcon = isDown ? PressedDownIcon : UnpressedIcon;

    public void OnActivate(bool state) => OnPress(state);

    /// <summary>
    /// Bypasses the setter, so the first picture appears unturned.
    /// </summary>
    protected override void OnStart() => Icon.SpriteName = UnpressedIcon;
}

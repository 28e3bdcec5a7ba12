/*
 * Press and activation messages each update their own flag, then show picks the sprite from both.
 * Until the first message arrives, the target keeps the sprite it had.
 */
namespace jux.ui;

/// <summary>Shows one sprite while pressed, another while checked and a third otherwise.</summary>
public sealed class SpriteStateManager : Behaviour
{
    [Authored]
    public SpriteWidget Target = null!;

    [Authored, SpriteName]
    public string IdleIcon = Sprites.Button;

    [Authored, SpriteName]
    public string PressedIcon = Sprites.Button;

    [Authored, SpriteName]
    public string CheckedIcon = Sprites.Button;

    private bool isChecked;
    private bool isPressed;

    private void OnLeftPress(bool isDown)
    {
        isPressed = isDown;
        show();
    }

    private void OnActivate(bool state)
    {
        isChecked = state;
        show();
    }

    /// <summary>
    /// Pressed wins over checked, and the checked flag survives the press, so releasing a checked
    /// button brings back CheckedIcon.
    /// </summary>
    private void show() =>
        Target.SpriteName =
            isPressed ? PressedIcon
            : isChecked ? CheckedIcon
            : IdleIcon;
}

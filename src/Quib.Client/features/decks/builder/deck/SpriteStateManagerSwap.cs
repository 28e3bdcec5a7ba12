namespace jux.decks;

/// <summary>
/// An icon with two sets of looks, swapped by a click: the show-all button of the deck side shows one while the deck is shown by
/// kind and the other while all of it is shown.
/// </summary>
public sealed class SpriteStateManagerSwap : Behaviour
{
    [Authored]
    public SpriteWidget target = null!;

    [Authored]
    public IconSet initialIconSet = null!;

    [Authored]
    public IconSet secondaryIconSet = null!;

    [Authored]
    public bool useOnClickToToggle = true;

    [Authored]
    public bool initialState = true;

    private IconSet currentIconSet = null!;
    private string currentNonPressedIcon = "";
    private bool isPressed;

    /// <summary>Shows the first set (true) or the second, whatever was shown before.</summary>
    public void SetState(bool state)
    {
        initialState = state;
        apply();
    }

    protected override void OnCreate() => apply();

    private void OnClick()
    {
        if (useOnClickToToggle)
            SetState(!initialState);
    }

    private void OnPress(bool isDown)
    {
        isPressed = isDown;
        show(isDown ? currentIconSet.PressedIcon : currentIconSet.IdleIcon);
    }

    private void OnHover(bool isOver) => show(isOver ? currentIconSet.HoverIcon : currentNonPressedIcon);

    private void OnActivate(bool state)
    {
        currentNonPressedIcon = state ? currentIconSet.ActiveIcon : currentIconSet.IdleIcon;
        if (!isPressed)
            show(currentNonPressedIcon);
    }

    private void apply()
    {
        currentIconSet = initialState ? initialIconSet : secondaryIconSet;
        currentNonPressedIcon = currentIconSet.IdleIcon;
        show(currentNonPressedIcon);
    }

    private void show(string icon) => target.SpriteName = icon;
}

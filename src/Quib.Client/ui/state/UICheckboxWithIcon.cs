/*
 * An activation message carrying the new checked state picks the icon and, with one exception, the
 * background.
 */
namespace jux.ui;

/// <summary>Swaps the icon and the background of the check box on its object.</summary>
public sealed class UICheckboxWithIcon : Behaviour
{
    [Authored]
    public SpriteWidget Background = null!;

    [Authored]
    public SpriteWidget Icon = null!;

    [Authored, SpriteName]
    public string IconOn = "";

    [Authored, SpriteName]
    public string IconOff = "";

    [Authored, SpriteName]
    public string BackgroundOn = "";

    [Authored, SpriteName]
    public string BackgroundOff = "";

    private void OnActivate(bool isActivated)
    {
        Icon.SpriteName = isActivated ? IconOn : IconOff;
        // Unchecking while the check box component is disabled leaves the background alone, so
        // only the icon changes; checking sets both either way.
        if (isActivated || RequireComponent<CheckBox>().Enabled)
            Background.SpriteName = isActivated ? BackgroundOn : BackgroundOff;
    }
}

namespace fhw.core.ui;

/// <summary>Shows the state of the button on its object as one of four sprite names on a toolkit sprite.</summary>
public class FourStateAsWidgetImage : FourStateSkin<FourStateButton>
{
    [Authored]
    public SpriteWidget sprite = null!;

    [Authored, SpriteName]
    public string up = "";

    [Authored, SpriteName]
    public string over = "";

    [Authored, SpriteName]
    public string down = "";

    [Authored, SpriteName]
    public string disabled = "";

    protected override void apply(ButtonStates state) =>
        sprite.SpriteName = state switch
        {
            ButtonStates.Over => over,
            ButtonStates.Down => down,
            ButtonStates.Disabled => disabled,
            _ => up,
        };
}

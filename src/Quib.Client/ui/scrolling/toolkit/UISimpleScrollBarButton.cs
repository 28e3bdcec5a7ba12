namespace jux.ui;

/// <summary>A scroll arrow that is disabled at its end of the bar.</summary>
public sealed class UISimpleScrollBarButton : HeldScrollBarButton
{
    [Authored]
    public bool DisableWhenCantScroll = true;

    protected override bool updateState() => Button.IsEnabled = !DisableWhenCantScroll || !isAtEnd;
}

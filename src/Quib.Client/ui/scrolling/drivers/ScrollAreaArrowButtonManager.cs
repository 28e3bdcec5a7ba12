/*
 * Compares the pile's width and the scroll fraction in every frame to decide which arrow and shade
 * to show, and turns a click into a shift of that fraction. Both buttons share one handler, added
 * in OnStart and removed in OnDestroyed.
 */
namespace jux.ui;

/// <summary>
/// Shows an arrow while there is more of a pile to that side of the scroll area on its object, and scrolls one item for each click.
/// </summary>
public sealed class ScrollAreaArrowButtonManager : Behaviour
{
    private const float WidthSlack = 0.1f;
    /// <summary>
    /// Closer to an end than this counts as there: at 0.995 the right arrow is already hidden.
    /// </summary>
    private const float EndZone = 0.01f;

    [Authored]
    public FHWButton LeftButton = null!;

    [Authored]
    public FHWButton RightButton = null!;

    [Authored]
    public FuiSprite LeftShade = null!;

    [Authored]
    public FuiSprite RightShade = null!;

    [Authored]
    public PileLayoutArea PileLayoutArea = null!;

    private ScrollArea scrollArea = null!;

    protected override void OnCreate() => scrollArea = this.GetComponentOrThrow<ScrollArea>();

    protected override void OnStart()
    {
        LeftButton.AddListener<ButtonClicked>(handleClick);
        RightButton.AddListener<ButtonClicked>(handleClick);
    }

    protected override void OnFrame()
    {
        var overflows = PileLayoutArea.Layout.Size.X >= scrollArea.Size.X + WidthSlack;
        show(LeftButton, LeftShade, overflows && scrollArea.Scroll.X > EndZone);
        show(RightButton, RightShade, overflows && scrollArea.Scroll.X < 1f - EndZone);
    }

    protected override void OnDestroyed()
    {
        LeftButton.RemoveListener<ButtonClicked>(handleClick);
        RightButton.RemoveListener<ButtonClicked>(handleClick);
    }

    private static void show(FHWButton button, FuiSprite shade, bool shown)
    {
        button.Show = shown;
        // Written only on a change, unlike the button's Show.
        if (shade.Visible.Value != shown)
            shade.Visible.SetValue(shown);
    }

    private void handleClick(ButtonClicked evt)
    {
        var pile = PileLayoutArea.Layout;
        // A pile 10 wide in an area 5 wide with 5 children gives 10 / 5 / 5 = 0.4. An empty pile
        // divides by 1 instead of 0.
        var step = pile.Size.X / scrollArea.Size.X / Math.Max(1, pile.ChildCount);
        scrollArea.Scroll = scrollArea.Scroll.PlusX(evt.Button == LeftButton ? -step : step);
    }
}

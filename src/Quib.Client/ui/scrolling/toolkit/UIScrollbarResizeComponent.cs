/*
 * Setting Height stretches the bar's background and moves the down arrow to match. Separately, a
 * per-frame check compares the bar's alpha with the last one seen and switches both arrow objects
 * when it changes.
 */
namespace jux.ui;

/// <summary>Resizes a scroll bar that hangs from its top, and hides its arrows along with it.</summary>
public sealed class UIScrollbarResizeComponent : Behaviour
{
    private const float ButtonGap = 11f;

    [Authored]
    public ScrollBar Scrollbar = null!;

    [Authored]
    public UISimpleScrollBarButton ScrollbarUpButton = null!;

    [Authored]
    public UISimpleScrollBarButton ScrollbarDownButton = null!;

    /// <summary>
    /// Starts at 1, so a bar first seen at full alpha leaves its arrows as they are.
    /// </summary>
    private float cachedScrollbarAlpha = 1f;

    public float Width { get; set; }

    [NotCopied]
    public float Height
    {
        get;
        set
        {
            field = value;
            Scrollbar.Background.Size = Scrollbar.Background.Size with { Y = value };
            var down = ScrollbarDownButton.Transform;
            // The bar grows downwards, so the offset is negative: a height of 200 puts the arrow
            // at y = -211.
            down.LocalPosition = down.LocalPosition.WithY(-(value + ButtonGap));
        }
    }

    protected override void OnFrame()
    {
        if (Scrollbar.Alpha == cachedScrollbarAlpha)
            return;

        cachedScrollbarAlpha = Scrollbar.Alpha;
        // Only an alpha of exactly 1 shows the arrows; at 0.99 during a fade they are already
        // inactive.
        ScrollbarUpButton.SceneObject.SetActive(cachedScrollbarAlpha == 1f);
        ScrollbarDownButton.SceneObject.SetActive(cachedScrollbarAlpha == 1f);
    }
}

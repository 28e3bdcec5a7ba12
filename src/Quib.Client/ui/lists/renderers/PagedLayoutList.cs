namespace fhw.core.layout;

/// <summary>Shows one page of its list at a time: as many items as fit in the box collider of its object.</summary>
public class PagedLayoutList : LayoutListRenderer
{
    private IFHWButton? _prevButton;
    private IFHWButton? _nextButton;

    public int RenderersPerPage { get; private set; }

    [Authored(Optional = true)]
    public IFHWButton? OptionalPreviousButton
    {
        get => _prevButton;
        set => SetOptionalPreviousButton(value);
    }

    [Authored(Optional = true)]
    public IFHWButton? OptionalNextButton
    {
        get => _nextButton;
        set => SetOptionalNextButton(value);
    }

    [NotCopied]
    public int StartRenderIndex
    {
        get => startRenderIndex;
        set
        {
            SetstartRenderIndex(value);
            HandleDataChange();
        }
    }

    [NotCopied]
    public override IListItemRenderer? ItemRenderer
    {
        get => base.ItemRenderer;
        set
        {
            if (value == base.ItemRenderer)
                return;

            base.ItemRenderer = value;
            if (isLive)
                measureRenderer();
        }
    }

    private bool isLive => SceneObject is { IsLive: true };

    private int count => Data?.Count ?? 0;

    private bool hasNextPage => count - startRenderIndex > RenderersPerPage;

    public void Increment()
    {
        if (hasNextPage)
            StartRenderIndex += RenderersPerPage;
    }

    /// <summary>Pages back on a click of this button from now on, in place of the one before.</summary>
    public void SetOptionalPreviousButton(IFHWButton? button) => _prevButton = route(_prevButton, button, Decrement);

    /// <summary>Pages on on a click of this button from now on, in place of the one before.</summary>
    public void SetOptionalNextButton(IFHWButton? button) => _nextButton = route(_nextButton, button, Increment);

    public void Decrement() => StartRenderIndex = Math.Max(0, startRenderIndex - RenderersPerPage);

    public override void HandleDataChange()
    {
        SetstartRenderIndex(count > RenderersPerPage ? Math.Clamp(startRenderIndex, 0, count - 1) : 0);
        rendersDisplayable = Math.Min(count - startRenderIndex, RenderersPerPage);
        OptionalNextButton?.SetButtonEnabled(hasNextPage);
        OptionalPreviousButton?.SetButtonEnabled(startRenderIndex != 0);
        updateLayout();
    }

    protected override void OnStart()
    {
        base.OnStart();
        route(OptionalPreviousButton, OptionalPreviousButton, Decrement);
        route(OptionalNextButton, OptionalNextButton, Increment);
        measureRenderer();
        HandleDataChange();
    }

    protected override void OnDestroyed()
    {
        OptionalPreviousButton.RemoveListener<ButtonClicked>(Decrement);
        OptionalNextButton.RemoveListener<ButtonClicked>(Increment);
        base.OnDestroyed();
    }

    protected override void updateShow()
    {
        base.updateShow();
        OptionalPreviousButton?.Show = Show;
        OptionalNextButton?.Show = Show;
    }

    /// <summary>Items without a size all fit on one page.</summary>
    protected virtual void measureRenderer()
    {
        if (ItemRenderer is null)
            return;

        var (area, item) = (this.GetComponentOrThrow<BoxCollider>().Size, TileLayoutDeprecated.ColliderSizeOf(ItemRenderer.SceneObject));
        SetRenderersPerPage(item.X > 0f && item.Y > 0f ? (int)(MathF.Floor(area.Y / item.Y) * MathF.Floor(area.X / item.X)) : int.MaxValue);
    }

    /// <summary>Takes effect at the next change of data; it does not turn the page by itself.</summary>
    public void SetRenderersPerPage(int value) => RenderersPerPage = value;

    private IFHWButton? route(IFHWButton? old, IFHWButton? button, Action turn)
    {
        if (isLive)
        {
            old.RemoveListener<ButtonClicked>(turn);
            button.AddListener<ButtonClicked>(turn);
        }
        return button;
    }
}

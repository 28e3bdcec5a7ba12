namespace jux.playmat;

/// <summary>A text row of the end-game dialog: it copies the texts of each new record of its kind into its labels.</summary>
public abstract class EndGameLineItemRenderer<TRecord> : ListRowItemRenderer
    where TRecord : class
{
    protected override void OnCreate()
    {
        base.OnCreate();
        RenderData.ValueChanged += handleRenderDataValueChange;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        RenderData.ValueChanged -= handleRenderDataValueChange;
    }

    protected abstract void show(TRecord record);

    private void handleRenderDataValueChange(object? sender, ValueChangeEventArgs<object?> change)
    {
        if (change.NewValue is TRecord record)
            show(record);
    }
}

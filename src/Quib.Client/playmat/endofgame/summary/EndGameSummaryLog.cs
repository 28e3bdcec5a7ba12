using FreeTypePlugin;

namespace jux.playmat;

/// <summary>The lines of the summary's record: how the game ended, then what the game's log wrote, turn by turn.</summary>
public sealed class EndGameSummaryLogDataSource : EzDataSource<EndGameSummaryLogRow, string>;

/// <summary>One line of the summary's record.</summary>
public sealed class EndGameSummaryLogRow : EzListItemRenderer
{
    [Authored]
    public FreeTypePluginTextArea lineLabel = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        RenderData.AddValueChangedHandler(draw);
    }

    protected override void OnDestroyed()
    {
        RenderData.RemoveValueChangedHandler(draw);
        base.OnDestroyed();
    }

    private void draw(object? sender, ValueChangeEventArgs<object?> change) => lineLabel.Text = change.NewValue as string ?? "";
}

namespace jux.play;

/// <summary>A row of a <see cref="UserListDataSource"/>: the player's name, or nothing while the row shows no one.</summary>
public sealed class UserListItemRenderer : ListRowItemRenderer
{
    [Authored]
    public JuxFTPTextArea ValueLabel = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        RenderData.AddValueChangedHandler(show);
    }

    protected override void OnDestroyed()
    {
        RenderData.RemoveValueChangedHandler(show);
        base.OnDestroyed();
    }

    private void show(object? sender, ValueChangeEventArgs<object?> change) =>
        ValueLabel.Text = change.NewValue is jux.trade.TradePartner user ? user.ShownName : "";
}

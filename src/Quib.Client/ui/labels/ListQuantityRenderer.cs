namespace jux.ui;

/// <summary>Shows how many rows a list starts with.</summary>
public sealed class ListQuantityRenderer : Behaviour
{
    [Authored]
    public ListView List = null!;

    protected override void OnStart() => RequireComponent<JuxFTPTextArea>().Text = $"{List.DataSource?.RowCount(List) ?? 0}";
}

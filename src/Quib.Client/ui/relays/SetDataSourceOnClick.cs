namespace jux.ui;

/// <summary>Gives a list another data source when the check box on its object is checked.</summary>
public sealed class SetDataSourceOnClick : Behaviour
{
    [Authored]
    public ListView List = null!;

    [Authored]
    public ListDataSource DataSource = null!;

    private void OnActivate(bool isActivated)
    {
        if (!isActivated)
            return;

        List.DataSource = DataSource;
        List.ReloadData();
    }
}

namespace jux.ui;

/// <summary>Tells the model when its tab has been clicked.</summary>
public sealed class OptionsMenuTab : Subscriber<OptionsMenuModel>
{
    [Authored]
    public OptionsTab Tab;

    protected override void start() => RequireComponent<CheckBox>().ChangedByClick.AddListener(checkboxClicked);

    private void checkboxClicked(bool state)
    {
        if (state)
            Model.CurrentTab = Tab;
    }
}

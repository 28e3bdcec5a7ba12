namespace jux.trade;

/// <summary>
/// The public tab's category drop-down: a chosen label selects its entry, whose filter model is made the first time, and hands it
/// to the public list. The drop-down chooses its first entry when it starts, so that every choice the player makes opens a popup.
/// </summary>
public sealed class PublicTradeDropDownManager : Behaviour
{
    [Authored]
    public List<TradeDropDownEntry> DropDownData = [];

    [Authored]
    public PublicTradeDataManager manager = null!;

    [Authored]
    public FTPPopupList popupList = null!;

    public void OnSelection(string label)
    {
        if (DropDownData.FirstOrDefault(entry => entry.Label == label) is not { } entry)
            return;
        entry.Model ??= new CollectionFilterModel(entry.FilterType);
        manager.SelectCategory(entry);
    }

    protected override void OnCreate() => popupList.OnSelection += OnSelection;

    protected override void OnDestroyed() => popupList.OnSelection -= OnSelection;
}

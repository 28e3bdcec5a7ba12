using fhw.core.layout.itemlist;

namespace jux.code.jux.ui.prompt.rendering;

/// <summary>
/// Has the instantiator beside it make a button for each choice in the item list. The last is the main one; a sole choice is the
/// prompt's only way on, which Return presses too. Where there are two, Return presses neither, for the main one may be what cannot
/// be taken back, such as quitting.
/// </summary>
public sealed class DialogChoiceButtons : TemplateProvider
{
    [Authored]
    public SubscriptionProvider Plain = null!;

    [Authored]
    public SubscriptionProvider Main = null!;

    [Authored]
    public SubscriptionProvider Only = null!;

    private readonly VersionedList<DataComposition> choices = [];
    private ulong shownVersion;

    public override SubscriptionProvider GetTemplateForData(DataComposition data) =>
        choices.Count == 1 ? Only
        : data == choices[^1] ? Main
        : Plain;

    protected override void OnCreate() => RequireComponent<ProviderInstantiator>().Model = choices;

    protected override void OnFrame()
    {
        var list = RequireComponent<ItemList>();
        if (list.Version == shownVersion)
            return;

        shownVersion = list.Version;
        choices.Set(list.Data.Cast<DialogChoiceData>().Select(choice => choice.Composition!));
    }
}

using fhw.core.layout.itemlist;

namespace jux.code.jux.ui.prompt.rendering;

/// <summary>Hands a prompt's choices to the item list beside it.</summary>
public sealed class DialogChoices : VersionedSubscriber<ListLookup<DialogChoiceData>>
{
    protected override void dirtyUpdate() => RequireComponent<ItemList>().SetData(Model.List);
}

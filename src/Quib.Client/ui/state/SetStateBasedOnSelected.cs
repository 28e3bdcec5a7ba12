using jux.cards.items;

namespace jux.ui;

/// <summary>Shows its objects while the item is selected and its wanted mark may show.</summary>
public sealed class SetStateBasedOnSelected : VersionedSubscriber<ItemTagData>
{
    [Authored]
    public SceneObject[] dependentObjects = [];

    protected override void dirtyUpdate()
    {
        var shown = Model.RendererSelected && Model.ShowWanted;
        foreach (var dependent in dependentObjects)
            dependent.SetActive(shown);
    }
}

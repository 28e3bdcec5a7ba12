namespace jux.code.jux.ui.prompt.rendering;

/// <summary>Reveals the close control of a prompt that has one.</summary>
public sealed class SetActiveFromDismissable : Subscriber<DismissableData>
{
    [Authored]
    public SceneObject[] ItemsToSet = [];

    protected override void modelChanged() => Array.ForEach(ItemsToSet, item => item.SetActive(true));
}

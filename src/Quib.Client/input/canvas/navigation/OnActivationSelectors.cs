namespace fhw.core.input;

/// <summary>Chooses what is selected when a module becomes the current one.</summary>
public abstract class OnActivationSelector : NamedStrategy, ISelectOnActivationStrategy
{
    public abstract SceneObject? GetSelection(SceneObject? lastSelectionOnDeactivation);
}

/// <summary>Keeps or restores a selection that suits the active input context, or else takes the context's first.</summary>
public sealed class ContextualOnActivationSelector : OnActivationSelector
{
    public override SceneObject? GetSelection(SceneObject? lastSelectionOnDeactivation)
    {
        var system = EventSystem.Current!;
        var activeContext = system.GetComponentOrThrow<InputContextManager>().ActiveContext;
        return fitting(system.Selected)
            ?? fitting(lastSelectionOnDeactivation)
            ?? activeContext?.GetInitialSelection()?.SceneObject
            ?? fitting(system.FirstSelected);

        SceneObject? fitting(SceneObject? target) =>
            target.Exists() && activeContext?.Offers(target.GetComponent<Selectable>()) != false ? target : null;
    }
}

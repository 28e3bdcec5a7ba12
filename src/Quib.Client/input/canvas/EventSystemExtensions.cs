/*
 * Guards changes of selection with two checks: the active input context must offer the target, and
 * the current module must let selections persist. SelectIfAllowed selects only after
 * IsSelectionAllowed agrees, and reports whether it did.
 */
using System.Diagnostics.CodeAnalysis;

namespace fhw.core.input;

/// <summary>Selects only what the active input context and the current module allow.</summary>
public static class EventSystemExtensions
{
    public static bool IsSelectionAllowed([NotNullWhen(true)] this EventSystem? system, SceneObject? target)
    {
        // Selecting nothing is allowed whenever there is a system, which is how callers clear the
        // selection.
        if (!system.Exists() || !target.Exists())
            return system.Exists();

        var selectable = target.GetComponent<Selectable>();
        if (system.GetComponent<InputContextManager>()?.ActiveContext is { } context && !context.Offers(selectable))
            return false;
        // Input fields are exempt from the module's ban, matching Process, which leaves them
        // selected. Modules of other types impose no ban.
        return selectable is InputField || system.CurrentModule is not CompositeInputModule { AllowPersistentSelection: false };
    }

    public static bool IsSelectionAllowed(this EventSystem? system, Selectable? target) => system.IsSelectionAllowed(target?.SceneObject);

    public static bool SelectIfAllowed(this EventSystem? system, SceneObject? target)
    {
        if (!system.IsSelectionAllowed(target))
            return false;
        system.Select(target.OrNull());
        return true;
    }

    public static bool SelectIfAllowed(this EventSystem? system, Selectable? target) => system.SelectIfAllowed(target?.SceneObject);

    public static string GetCurrentModuleType(this EventSystem? system) => system.Exists() ? system.CurrentModule.GetModuleType() : "";
}

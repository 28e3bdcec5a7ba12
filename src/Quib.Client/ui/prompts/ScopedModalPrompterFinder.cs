/*
 * Searches the tagged objects anew at each call and gives the first prompter whose HandlesScope
 * accepts the scope, or null.
 */
namespace fhw.core.ui.prompt;

/// <summary>Finds the prompter of a scope among the objects tagged <see cref="Finder.TAG"/>.</summary>
public static class ScopedModalPrompterFinder<TScopes>
{
    public static IModalPrompter? FindPrompterForScope(TScopes scope) => serving(scope).FirstOrDefault();

    /// <summary>
    /// A prompter that serves the scope but not this kind of prompt is passed over, and the search
    /// goes on.
    /// </summary>
    public static IModalPrompter<TPrompt>? FindPrompterForScope<TPrompt>(TScopes scope) =>
        serving(scope).OfType<IModalPrompter<TPrompt>>().FirstOrDefault();

    private static IEnumerable<IModalPrompter> serving(TScopes scope) =>
        World
            .FindAllWithTag(Finder.TAG)
            .SelectMany(tagged => tagged.GetComponents<IScopedModalPrompter<TScopes>>())
            .Where(prompter => prompter.HandlesScope(scope));
}

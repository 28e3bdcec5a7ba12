namespace jux.ui;

/// <summary>
/// On a menu screen Escape presses the bar's way home, by a key binding on it. A panel or a dialog that has its own use for the key
/// switches that binding off while it stands, and on again as it goes.
/// </summary>
public static class HomeEscape
{
    /// <summary>The name of the bar's way home.</summary>
    public const string ButtonName = "Home";

    /// <summary>The bindings of the bars of the scenes loaded, also of a bar not shown.</summary>
    public static KeyBinding[] Bindings() =>
        [
            .. World
                .FindComponents<KeyBinding>(includeInactive: true)
                .Where(binding => binding is { Key: Key.Escape, SceneObject.Name: ButtonName }),
        ];
}

namespace jux.ui;

/// <summary>
/// On a menu screen Escape presses the bar's way home, by a key binding on it; on a screen reached by a side trip the same binding
/// leads back instead (<see cref="WayBackButton"/>). A panel or a dialog that has its own use for the key
/// holds that binding off while it stands and lets go as it goes; the binding is on again once nothing holds it. A holder that is
/// destroyed without letting go holds nothing.
/// </summary>
public static class HomeEscape
{
    /// <summary>The name of the bar's way home.</summary>
    public const string ButtonName = "Home";

    private static readonly HashSet<Behaviour> holders = [];

    /// <summary>The bindings of the bars of the scenes loaded, also of a bar not shown.</summary>
    public static KeyBinding[] Bindings() =>
        [
            .. World
                .FindComponents<KeyBinding>(includeInactive: true)
                .Where(binding => binding is { Key: Key.Escape, SceneObject.Name: ButtonName }),
        ];

    /// <summary>
    /// Holds the bar's Escape off for <paramref name="holder"/>, or lets it go. Switched on again in the frame of the Escape that
    /// closed the last holder, the binding takes the key only when it is next pressed.
    /// </summary>
    public static void Hold(Behaviour holder, bool hold)
    {
        holders.RemoveWhere(other => !other.Exists());
        if (hold)
            holders.Add(holder);
        else
            holders.Remove(holder);
        var free = holders.Count == 0;
        foreach (var home in Bindings())
            if (home.Enabled != free)
                home.Enabled = free;
    }
}

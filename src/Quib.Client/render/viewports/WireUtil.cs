/*
 * Each method keeps what it found in the caller's own field through the ref, and looks it up again
 * only when that field is empty or its object destroyed.
 */
namespace jux.render.viewports;

/// <summary>Finds a part under a root the first time that it is needed.</summary>
public static class WireUtil
{
    public static T Wire<T>(Component root, ref T? held, string componentPath)
        where T : class => held = held.OrNull() ?? root.Transform.GetComponentByPathOrThrow<T>(componentPath);

    public static T WireComponent<T>(Component root, ref T? held, string componentPath)
        where T : class => live(root, Wire(root, ref held, componentPath));

    public static T WireComponent<T>(Component root, ref T? held)
        where T : class => live(root, held = held.OrNull() ?? root.GetComponentOrThrow<T>());

    /// <summary>
    /// Even a fresh find is checked, so that the caller gets either a live part or an exception
    /// that names the root.
    /// </summary>
    private static T live<T>(Component root, T found)
        where T : class => found.OrNull() ?? throw new InvalidOperationException($"Could not wire component to parent {root.Name}.");
}

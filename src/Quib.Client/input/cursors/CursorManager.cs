/*
 * Looks cursors up by name in a map filled once by OnCreate and shows the current one. SetCursor
 * applies its choice at once, while OnFrame applies the state again each frame, which is how
 * direct changes to Current or Hide take effect.
 */
using System.Diagnostics.CodeAnalysis;

namespace fhw.core.input;

/// <summary>Shows one of some named cursors, or the system's own.</summary>
public sealed class CursorManager : Behaviour
{
    [Authored]
    public CursorRecord[] Cursors = [];

    private readonly Dictionary<string, CursorDefinition> cursorMap = [];

    public CursorDefinition? Current { get; set; }

    /// <summary>Shows the system's cursor in place of <see cref="Current"/>.</summary>
    public bool Hide { get; set; }

    public static CursorManager Find() => Finder.FindOrThrow<CursorManager>();

    public bool GetCursor(string name, [NotNullWhen(true)] out CursorDefinition? cursor) => cursorMap.TryGetValue(name, out cursor);

    /// <summary>
    /// Throws for an unknown name, unlike the overload above.
    /// </summary>
    public CursorDefinition GetCursor(string name) => cursorMap[name];

    public bool HasCursor(string name) => cursorMap.ContainsKey(name);

    /// <summary>No name chooses the system's cursor.</summary>
    public void SetCursor(string? name)
    {
        // An unknown name leaves the present cursor in place.
        if (name is not null && !HasCursor(name))
        {
            Log.Warning($"There is no cursor named \"{name}\".", this);
            return;
        }

        Current = name is null ? null : GetCursor(name);
        apply();
    }

    protected override void OnCreate()
    {
        // If a name occurs twice, the later entry wins.
        foreach (var (name, cursor) in Cursors)
            cursorMap[name] = cursor;
    }

    protected override void OnFrame() => apply();

    private void apply()
    {
        // Hiding leaves Current untouched, so clearing Hide brings the same cursor back.
        if (Current.Exists() && !Hide)
            Cursor.Set(Current.Texture, Current.HotSpot);
        else
            Cursor.Set(null);
    }
}

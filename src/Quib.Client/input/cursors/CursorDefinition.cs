namespace fhw.core.input;

/// <summary>A picture for the mouse pointer.</summary>
public sealed class CursorDefinition : Behaviour
{
    [Authored]
    public Texture Texture = null!;

    /// <summary>The pixel that points, from the upper left.</summary>
    [Authored]
    public Vector2 HotSpot;
}

/// <summary>The name under which a cursor is asked for.</summary>
public sealed record CursorRecord(string Name, CursorDefinition Cursor);

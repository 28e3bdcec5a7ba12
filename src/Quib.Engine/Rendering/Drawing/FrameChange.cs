namespace Quib.Engine.Rendering;

/// <summary>How a frame differs from the one that the window shows.</summary>
internal enum FrameChange
{
    /// <summary>Drawing it would show just what the window shows already.</summary>
    None,

    /// <summary>On the screen only its damage differs, though textures that its cameras draw into may differ anywhere.</summary>
    Some,

    /// <summary>It cannot be compared, so it is drawn whole.</summary>
    All,
}

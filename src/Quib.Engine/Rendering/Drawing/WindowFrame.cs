namespace Quib.Engine.Rendering;

/// <summary>Where a frame for the window was drawn.</summary>
internal enum WindowFrame
{
    /// <summary>Nowhere: the window would show just what it shows.</summary>
    Unchanged,

    /// <summary>On the picture that the window keeps, to be copied to the window.</summary>
    OnPicture,

    /// <summary>Whole, straight onto the window, which leaves the kept picture behind.</summary>
    OnWindow,
}

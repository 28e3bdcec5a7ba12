namespace Quib.Engine.Hosting;

/// <summary>The places in a frame at which the engine's systems plug in, in the order in which they come.</summary>
public enum FramePhase
{
    /// <summary>First of all: the input queue becomes this frame's state.</summary>
    Input,

    /// <summary>After posted work and before pending starts.</summary>
    Loading,

    /// <summary>After <c>OnFrame</c> and routines.</summary>
    Animation,

    /// <summary>After <c>OnLateFrame</c>: layout and geometry, whether or not the frame is drawn.</summary>
    Geometry,

    Drawing,

    Audio,

    /// <summary>After end-of-frame routines and destruction.</summary>
    End,
}

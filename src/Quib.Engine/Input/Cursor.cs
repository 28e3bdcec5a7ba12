using Quib.Engine.Hosting;
using Quib.Engine.Maths;
using Quib.Engine.Rendering;

namespace Quib.Engine.Input;

/// <summary>What the pointer looks like.</summary>
public static class Cursor
{
    static Cursor() => StaticState.OnReset(Reset);

    public static bool Visible { get; set; } = true;

    /// <summary>Nothing for the system's arrow.</summary>
    public static Texture? Image { get; private set; }

    /// <summary>The pixel of the image that points, from its upper left.</summary>
    public static Vector2 HotSpot { get; private set; }

    public static void Set(Texture? image, Vector2 hotSpot = default) => (Image, HotSpot) = (image, hotSpot);

    private static void Reset() => (Visible, Image, HotSpot) = (true, null, default);
}

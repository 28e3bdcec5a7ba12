using Quib.Engine.Scenes;

namespace Quib.Engine.Rendering;

/// <summary>Keeps the window at its full frame rate for as long as this is enabled, also when the player gives no input.</summary>
public sealed class FullFrameRate : Behaviour
{
    protected override void OnFrame() => Quality.KeepFullRate();
}

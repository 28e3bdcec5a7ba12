namespace jux.theme;

/// <summary>Turns its object clockwise, also while the game is paused.</summary>
public sealed class Spinning : Behaviour
{
    private const float DegreesPerSecond = 300f;

    protected override void OnFrame() => Transform.LocalRotation = Quaternion.Euler(0f, 0f, -Clock.UnscaledTime * DegreesPerSecond % 360f);
}

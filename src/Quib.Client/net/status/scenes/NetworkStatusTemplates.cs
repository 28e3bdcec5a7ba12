using jux.ui;

namespace fhw.core.keshServer;

/// <summary>The connection lights of the match board: a brass light while answers are slow, a red one while they are very late.</summary>
public static class NetworkStatusTemplates
{
    public const string ConnectionLights = "net/ConnectionLights";

    private const float LightSize = 20f;

    /// <summary>How far in from the window's left edge the lights reach, pinned to its upper left corner.</summary>
    public const float LightsReach = LightsMargin + LightSize;

    /// <summary>The lights' margin from the window's upper left corner.</summary>
    public const float LightsMargin = Space.Medium;
    private const float SignSize = 14f;

    [Template(ConnectionLights)]
    public static SceneObject Lights()
    {
        var slow = light("Slow", Palette.Brass, Icons.Warning, "connection.light.slow");
        var late = light("Late", Palette.Danger, Icons.Blocked, "connection.light.late");
        return Ui.Stack(slow, late)
            .Named("ConnectionLights")
            .With(new NetworkStatusIndicator { WarningIndicator = slow, ErrorIndicator = late });
    }

    // Each light has its own sign, so that colour is not all that tells them apart, and says under the pointer what it warns of.
    private static SceneObject light(string name, Color color, string sign, string tooltip) =>
        Ui.Box(name, LightSize, LightSize, Ui.Sprite(Sprites.Disc, LightSize, LightSize, color), Ui.Icon(sign, SignSize, Palette.Ink))
            .Solid()
            .WithTooltip(tooltip)
            .Inactive();
}

/*
 * Contracts that join pop-out sources, which are passed along with their start and stop calls, to
 * a handler, a content factory, and content tied to a canvas or a camera.
 */
namespace fhw.core.ui;

public interface IMozScreenSpacePositionable
{
    void SetRootScreenPosition(Vector2 newRootScreenPosition);
}

public interface IMozEventHandler
{
    void OnMozStarted(IMozSource source);

    void OnMozStopped(IMozSource source);
}

public interface IMozContentFactory
{
    IMozContent? GetMozContentInstanceForSource(IMozSource mozSource);
}

public interface IMozCanvasContent : IMozContent
{
    Canvas ContentCanvas { get; }
}

public interface IMozCamSpaceContent : IMozContent
{
    Camera ContentCamera { get; }
}

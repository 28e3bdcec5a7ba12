namespace jux.app;

/// <summary>A component that is told just before the application quits.</summary>
public interface IApplicationQuitHandler
{
    void HandleApplicationQuit();
}

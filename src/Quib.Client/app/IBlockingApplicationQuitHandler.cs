namespace jux.app;

/// <summary>A component with work that must end before the application quits.</summary>
public interface IBlockingApplicationQuitHandler
{
    Command HandleBlockingApplicationQuit();
}

namespace fhw.core.data;

/// <summary>The base of the sources that get their data from the game server.</summary>
public abstract class KeshSource(SessionProvider sessionProvider)
{
    protected readonly SessionProvider sessionProvider = sessionProvider;

    public abstract void Initialize();
}

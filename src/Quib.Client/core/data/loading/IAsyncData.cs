namespace fhw.core.data.async;

/// <summary>Data that arrives some time after it is asked for.</summary>
public interface IAsyncData
{
    bool Initialized { get; }

    void Request();
}

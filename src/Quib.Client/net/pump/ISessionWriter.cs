namespace fhw.core.keshServer;

/// <summary>Sends to the game server.</summary>
public interface ISessionWriter
{
    /// <summary>Sends a message object or a <see cref="RequestMap"/>, which must not be changed afterwards.</summary>
    void Write(object message);

    void WriteSimpleMessage(string name);
}

namespace fhw.core.commands;

/// <summary>Runs commands strictly one after the other.</summary>
public interface ICommandQueue
{
    /// <summary>Whether a command is running or waiting.</summary>
    bool Active { get; }

    void Enqueue(Command command);

    bool Contains(Command? command);

    /// <summary>Drops the waiting commands; the running one goes on.</summary>
    void Clear();
}

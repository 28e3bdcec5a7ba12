namespace fhw.core.util;

/// <summary>Sits beside a <see cref="LogDispatcher"/> and may change an entry's level before its listeners see it.</summary>
public abstract class LogProcessor : Behaviour
{
    public abstract void ProcessLog(string message, string stackTrace, ref LogSeverity level);
}

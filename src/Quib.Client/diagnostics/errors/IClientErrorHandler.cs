namespace jux.diagnostics;

/// <summary>Takes each report of an error in the client, on the main thread.</summary>
public interface IClientErrorHandler
{
    void HandleError(string? errorMessage, string? stackTrace, string? additionalInfo);
}

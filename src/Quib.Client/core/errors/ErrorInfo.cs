namespace fhw.core;

/// <summary>The result of an operation: success, or an error code with the exception that caused it, if any.</summary>
public readonly record struct ErrorInfo(int Code, Exception? Exception = null)
{
    public static readonly ErrorInfo NONE = new(CoreErrors.NONE);

    public bool Succeeded => this == NONE;

    public bool Failed => !Succeeded;

    public static implicit operator ErrorInfo(int code) => new(code);

    /// <summary>Logs a warning. Use the constructor for an exception that is expected.</summary>
    public static implicit operator ErrorInfo(Exception exception)
    {
        Log.Warning($"An operation failed with an exception: {exception}");
        return new(CoreErrors.UNEXPECTED_EXCEPTION, exception);
    }

    public override string ToString() => Exception is null ? $"Error code {Code}" : $"Error code {Code}: {Exception}";
}

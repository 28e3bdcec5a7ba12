namespace fhw.core.json;

/// <summary>
/// A JSON text could not be read. The inner exception says why; the index counts characters, lines and columns start at 1.
/// </summary>
public sealed class JsonReadException(int index, int line, int column, Exception cause)
    : Exception($"{cause.Message} (line {line}, column {column})", cause)
{
    public int Index { get; } = index;
    public int Line { get; } = line;
    public int Column { get; } = column;
}

/// <summary>A token stands where it cannot.</summary>
public sealed class TokenException(Token token, string format) : Exception(string.Format(null, format, token.Type))
{
    public Token Token { get; } = token;
}

/// <summary>Well-formed JSON does not fit the class that was expected.</summary>
public sealed class FhwModelAnalysisException : Exception
{
    public FhwModelAnalysisException(Type type)
        : base($"The value does not fit {type.Name}.") { }

    public FhwModelAnalysisException(Type type, string message)
        : base($"The value does not fit {type.Name}: {message}.") { }
}

namespace fhw.core.json;

/// <summary>Writes a date and time as milliseconds since the Unix epoch.</summary>
public sealed class DateTimeTokenizer() : FhwTypeTokenizer(typeof(DateTime))
{
    public override bool Tokenize(FhwModelWalker walker, CycleDetector detector, List<Token> tokens, object? value)
    {
        if (value is not DateTime time)
            return false;

        tokens.Add(Token.Primitive(UnixTimeUtil.ToUnixTimeMilliseconds(time)));
        return true;
    }
}

/// <summary>Writes a server time as its milliseconds.</summary>
public sealed class KeshTimeTokenizer() : FhwTypeTokenizer(typeof(KeshTime))
{
    public override bool Tokenize(FhwModelWalker walker, CycleDetector detector, List<Token> tokens, object? value)
    {
        if (value is not KeshTime time)
            return false;

        tokens.Add(Token.Primitive(time.Timestamp));
        return true;
    }
}

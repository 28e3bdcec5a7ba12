namespace Quib.Content.Reading;

/// <summary>Mistakes in the content files, one to a line, each with its file, line and reason.</summary>
public sealed class ContentException(IReadOnlyList<string> mistakes) : Exception(string.Join('\n', mistakes))
{
    public IReadOnlyList<string> Mistakes => mistakes;
}

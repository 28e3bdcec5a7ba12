namespace Quib.Content.Reading;

/// <summary>A place in a content file, relative to the content folder.</summary>
public readonly record struct SourceLine(string File, int Line)
{
    public ContentException Mistake(string reason) => new([$"{File}:{Line}: {reason}"]);
}

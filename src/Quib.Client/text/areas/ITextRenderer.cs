namespace fhw.core;

/// <summary>Something that shows a text and can be hidden.</summary>
public interface ITextRenderer : IFHWElement
{
    bool Show { get; set; }

    string? Text { get; set; }
}

namespace fhw.core.ui;

/// <summary>A button of the mesh kit. Its events are dispatched on it, not on its transform.</summary>
public interface IFHWButton : ITextRenderer, IFourStateButton;

/// <summary>A button that names a text style for each of its states.</summary>
public interface IStyleableButton : IFHWButton
{
    string? UpStyleOverride { get; set; }
    string? OverStyleOverride { get; set; }
    string? DownStyleOverride { get; set; }
    string? DisabledStyleOverride { get; set; }
}

namespace fhw.core.ui;

/// <summary>Shows one item of a list.</summary>
public interface IItemRenderer
{
    object? Data { get; set; }
}

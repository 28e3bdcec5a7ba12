namespace fhw.core.data;

/// <summary>Something that shows a model.</summary>
public interface IView<T>
{
    T? Model { get; set; }
}

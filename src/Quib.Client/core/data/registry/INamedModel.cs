namespace fhw.core.data;

/// <summary>A model that knows the name under which the <see cref="FHWDataManager"/> files it.</summary>
public interface INamedModel
{
    string? ModelName { get; set; }
}

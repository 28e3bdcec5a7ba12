namespace fhw.core.data;

/// <summary>The base of the simple models that outlive a screen. Renaming a filed model does not move it.</summary>
public class NamedModel(string? name) : INamedModel
{
    public NamedModel()
        : this(null) { }

    public string? ModelName { get; set; } = name;
}

namespace fhw.core.property;

/// <summary>Which value of an attribute a bound <see cref="Prop{T}"/> follows.</summary>
public enum Track
{
    /// <summary>None in particular: the property writes to the attribute but pulls nothing from it.</summary>
    FullAttribute = 0,
    Value = 1,
    OriginalValue = 2,
    ModValue = 3,
}

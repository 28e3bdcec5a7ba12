/*
 * Raises its version only when the value is replaced by an unequal one; changes inside the
 * referenced object go unnoticed here.
 */
namespace fhw.core.Model;

/// <summary>A model that is one replaceable value.</summary>
public class VersionedReference<T>(T initial) : VersionedModel
{
    public VersionedReference()
        : this(default!) { }

    public T Reference
    {
        get;
        set
        {
            if (EqualityComparer<T>.Default.Equals(field, value))
                return;

            field = value;
            markDirty();
        }
    } = initial;
}

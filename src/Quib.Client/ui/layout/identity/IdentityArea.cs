namespace fhw.core.layout;

/// <summary>An area whose items all lie at its origin.</summary>
public sealed class IdentityArea : LayoutArea
{
    protected override ILayout layout { get; } = new IdentityLayout();
}

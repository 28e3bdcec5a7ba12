namespace fhw.core.endorsement;

/// <summary>An action that others may veto before it happens.</summary>
public abstract class Request
{
    public bool Denied { get; private set; }

    public void Deny() => Denied = true;
}

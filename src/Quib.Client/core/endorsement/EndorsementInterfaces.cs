namespace fhw.core.endorsement;

/// <summary>Gives the verdict on requests: yield the handle, then read <see cref="Request.Denied"/>.</summary>
public interface IEndorser<in T>
{
    Routine Endorse(T request);
}

/// <summary>Considers a request, for as many frames as it needs, and may deny it.</summary>
public interface IRequestHandler<in T>
{
    IEnumerator Handle(T request);
}

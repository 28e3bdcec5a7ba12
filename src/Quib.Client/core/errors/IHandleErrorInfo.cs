namespace fhw.core.errorInfo;

/// <summary>Decides what to do about a failed operation.</summary>
public interface IHandleErrorInfo
{
    void Handle(ErrorInfo error);
}

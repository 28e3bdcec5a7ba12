namespace fhw.core.input;

/// <summary>Stands in for a camera's ray casts and hits nothing: the pointer passes through the camera that carries it.</summary>
public class BaseOverrideMouseManager : Behaviour, IOverrideMouseManager
{
    public virtual void GetHits(Vector3 screenPosition, List<RayHit> hits) { }

    public virtual CameraRaycastHit? GetBestHit(Vector3 screenPosition) => null;
}

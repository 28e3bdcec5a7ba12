namespace fhw.core.input;

/// <summary>A hit and the camera through which it was found.</summary>
public readonly record struct CameraRaycastHit(Camera Camera, RayHit Hit);

/// <summary>Everything under one screen position, the pointer's target first.</summary>
public readonly record struct RaycastQueryData(IReadOnlyList<CameraRaycastHit> Data);

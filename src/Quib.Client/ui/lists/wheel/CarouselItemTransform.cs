namespace fhw.core.layout.wheel;

/// <summary>Where one item of the wheel belongs, in the layout's space.</summary>
public sealed record CarouselItemTransform(SceneObject Item, Vector3 Position, Quaternion Rotation, Vector3 Scale, bool Visible);

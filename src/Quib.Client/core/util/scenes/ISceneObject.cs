namespace fhw.core;

/// <summary>Something that lives on a scene object, for interfaces that only components implement.</summary>
public interface ISceneObject
{
    SceneObject SceneObject { get; }

    Transform Transform { get; }
}

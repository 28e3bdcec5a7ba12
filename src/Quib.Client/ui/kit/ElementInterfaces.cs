namespace fhw.core.layout;

/// <summary>An element that takes up a box centred on its origin.</summary>
public interface IFHWElement : ISceneObject
{
    Vector3 Size { get; }
}

/// <summary>An element that can be resized.</summary>
public interface IFHWSizableElement : IFHWElement
{
    new Vector3 Size { get; set; }
}

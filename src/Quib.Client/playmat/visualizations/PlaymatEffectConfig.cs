namespace jux.playmat;

/// <summary>The timing and orientation of a visual effect, which is found by its object's name. A time that is not set is NaN.</summary>
public sealed class PlaymatEffectConfig : Behaviour, ITemplateMetadata<StringMetadata>, ISceneObject
{
    [Authored]
    public float HideObjectAtTime = float.NaN;

    [Authored]
    public float BlockDuration;

    [Authored]
    public float StopFollowingAt = float.NaN;

    [Authored]
    public bool DoRotate = true;

    [Authored]
    public bool LookAt;

    public StringMetadata GetMetadata() => SceneObject.Name;
}

namespace jux.ui;

/// <summary>Destroys its object some seconds of game time after its start.</summary>
public sealed class DestroyAfterDuration : Behaviour
{
    [Authored]
    public float Duration = 1f;

    protected override void OnStart() => SceneObject.Destroy(Duration);
}

namespace jux.content;

/// <summary>Keeps assets loaded for as long as its scene lives.</summary>
public sealed class SceneAssetResourceBehaviour : Behaviour
{
    [Authored]
    public EngineObject[] Resources = [];
}

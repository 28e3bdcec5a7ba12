namespace jux.app;

/// <summary>Names the music of every scene.</summary>
public sealed class JuxMusicMap : Behaviour
{
    [Authored]
    public float FadeInDuration = 3f;

    [Authored]
    public float FadeOutDuration = 1f;

    [Authored(Optional = true)]
    public string DefaultMusic = "";

    [Authored(Optional = true)]
    public SceneMusicEntry[] MusicSceneMap = [];

    public string GetMusicForScene(string scene) => Array.Find(MusicSceneMap, entry => entry.SceneName == scene)?.MusicName ?? DefaultMusic;

    /// <summary>A scene's music; an empty name means silence.</summary>
    public sealed record SceneMusicEntry(string SceneName, string MusicName);
}

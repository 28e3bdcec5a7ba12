namespace jux.app;

/// <summary>Fades the old music out while a scene loads, and that scene's music in afterwards.</summary>
public sealed class PlaySceneMusicCommand(string nextScene) : Command
{
    public bool SceneLoaded { get; set; }

    protected override IEnumerator execute()
    {
        var map = Finder.FindOrThrow<JuxMusicMap>();
        var music = map.GetMusicForScene(nextScene);
        var old = Sounds.Music;
        if (old is { IsFadingOut: false } && old.Id == music)
            yield break;

        old?.Stop(map.FadeOutDuration);
        while (!SceneLoaded || old is { IsPlaying: true, IsFadingOut: true })
            yield return null;

        if (music.Length > 0)
            Sounds.PlayMusic(music)?.FadeIn(map.FadeInDuration);
    }
}

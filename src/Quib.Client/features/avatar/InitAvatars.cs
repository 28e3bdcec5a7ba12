namespace jux.avatar;

/// <summary>Sets up avatar rendering once, at start-up: its template holds the image manager with both sides' dolls and cameras.</summary>
public sealed class InitAvatars : Behaviour
{
    [Authored]
    public TriggeredInstantiator Instantiator = null!;

    public void Init() => Instantiator.Instantiate();
}

/// <summary>From this step on, <see cref="AvatarImageManager"/> can be found.</summary>
public sealed class InitAvatarsCommand : Command
{
    protected override IEnumerator execute()
    {
        Finder.FindOrThrow<InitAvatars>().Init();
        yield break;
    }
}

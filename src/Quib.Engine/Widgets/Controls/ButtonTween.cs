using Quib.Engine.Scenes;
using Quib.Engine.Tweens;

namespace Quib.Engine.Widgets;

/// <summary>Which way a button plays its tweens.</summary>
public enum PlayDirection
{
    Forwards,
    Backwards,
    Toggle,
}

/// <summary>Plays the tweens on a target, or else on its own object.</summary>
public sealed class ButtonTween : ButtonAction
{
    [Authored(Optional = true)]
    public SceneObject? Target;

    [Authored]
    public PlayDirection Direction;

    /// <summary>Raised when the last of the tweens has come to rest.</summary>
    [Authored]
    public WiredEvent Finished = new();

    private List<Tween> playing = [];

    /// <summary>Activates the target and plays its tweens from where they stand.</summary>
    public void Play(bool forwards) => Start(tween => tween.Play(forwards));

    protected override void Fire()
    {
        if (Direction == PlayDirection.Toggle)
            Start(tween => tween.Toggle());
        else
            Play(Direction == PlayDirection.Forwards);
    }

    protected override void OnLateFrame()
    {
        if (playing.Count > 0 && playing.RemoveAll(static tween => !tween.IsPlaying) > 0 && playing.Count == 0)
            Finished.Invoke();
    }

    private void Start(Action<Tween> play)
    {
        var target = Target ?? SceneObject;
        target.SetActive(true);
        playing = target.GetComponents<Tween>();
        playing.ForEach(play);
    }
}

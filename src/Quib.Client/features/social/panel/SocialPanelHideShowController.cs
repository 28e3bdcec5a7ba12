using jux.tutorial;

namespace jux.socialv2;

/// <summary>
/// Slides the social panel in and out. Its check box stands for the panel's state, checked while hidden; the box and its collider are
/// off from the start of a slide until its end, so that no tap lands while the panel moves. While it is out, Escape closes it, as it
/// closes a dialog, and the bar's way home waits until it has gone; a help tip that shows takes the key first.
/// </summary>
public sealed class SocialPanelHideShowController : Behaviour
{
    [Authored]
    public SceneObject socialPanel = null!;

    [Authored]
    public CheckBox checkbox = null!;

    /// <summary>Plays the slide: forwards shows, backwards hides.</summary>
    [Authored]
    public ButtonTween tween = null!;

    private ImageButton? imageButton;

    /// <summary>Whether the scene's social panel is out.</summary>
    public static bool IsShowing => World.FindComponent<SocialPanelHideShowController>() is { checkbox.IsChecked: false };

    public bool Showing => !checkbox.IsChecked;

    /// <summary>Shows or hides the panel; asking for the state that it is in does nothing.</summary>
    public void Toggle(bool show)
    {
        if (checkbox.IsChecked == show)
            checkbox.IsChecked = !show;
    }

    public void OnClick()
    {
        if (imageButton is not null)
            imageButton.Target.SpriteName = imageButton.NormalSprite;
    }

    protected override void OnStart()
    {
        tween.Finished.AddListener(onTweenFinished);
        checkbox.StateChanged.AddListener(onStateChange);
        imageButton = GetComponent<ImageButton>();
    }

    protected override void OnDestroyed()
    {
        tween.Finished.RemoveListener(onTweenFinished);
        checkbox.StateChanged.RemoveListener(onStateChange);
        HomeEscape.Hold(this, false);
    }

    protected override void OnFrame()
    {
        if (
            Showing
            && checkbox.Enabled
            && Keyboard.WentDown(Key.Escape)
            && !WidgetInput.SelectedTook(Key.Escape)
            && Finder.Find<PopupManagerBehaviour>()?.CurrentPopup is null
            && !TipEscape.Takes
        )
            Toggle(false);
    }

    private void onStateChange(bool hidden)
    {
        HomeEscape.Hold(this, !hidden);
        setSliding(true);
        if (!hidden)
            socialPanel.SetActive(true);
        tween.Play(forwards: !hidden);
    }

    private void onTweenFinished()
    {
        if (checkbox.IsChecked)
            socialPanel.SetActive(false);
        setSliding(false);
    }

    private void setSliding(bool sliding)
    {
        if (checkbox.GetComponent<Collider>() is { } collider)
            collider.Enabled = !sliding;
        checkbox.Enabled = !sliding;
    }
}

/// <summary>Chooses where the social panel slides from and to: one pair of places over the playmat, another over the menus.</summary>
public sealed class SocialPanelTweenPositionController : Behaviour
{
    [Authored]
    public Vector3 PlaymatPositionFrom;

    [Authored]
    public Vector3 PlaymatPositionTo;

    [Authored]
    public Vector3 NonPlaymatPositionFrom;

    [Authored]
    public Vector3 NonPlaymatPositionTo;

    private TweenPosition tweenPosition = null!;

    protected override void OnStart()
    {
        tweenPosition = this.GetComponentOrThrow<TweenPosition>();
        if (SceneLoader.ActiveScene == SceneNames.Playmat)
        {
            Transform.LocalPosition = PlaymatPositionFrom;
            (tweenPosition.From, tweenPosition.To) = (PlaymatPositionFrom, PlaymatPositionTo);
        }
        else
            (tweenPosition.From, tweenPosition.To) = (NonPlaymatPositionFrom, NonPlaymatPositionTo);
    }
}

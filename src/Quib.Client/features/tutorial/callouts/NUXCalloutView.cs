using System.Globalization;
using fhw.core.routine;

namespace jux.tutorial;

/// <summary>
/// A guide's callout: from off screen it slides to the middle of its slot, types its line, waits for a button or a pause, slides out
/// on the other side, says that it is done and destroys itself. A press while it types shows the whole line at once.
/// </summary>
public sealed class NUXCalloutView : VersionedView<NUXCalloutModel>
{
    /// <summary>The title of the closed event that the confirm button sends up through the callout's parents.</summary>
    public const string ClosedTitle = "NUXCallout";

    /// <summary>The key of a guide's name, from the guide's member name.</summary>
    [Authored]
    public SpriteWidget portraitFrame = null!;

    [Authored]
    public Widget messageBackground = null!;

    [Authored]
    public SpriteWidget portrait = null!;

    [Authored(Optional = true)]
    public JuxFTPTextArea? portraitName;

    [Authored]
    public FTPAnimatedText messageLabel = null!;

    [Authored(Optional = true)]
    public UIAdvancedImageButton[] actionButtons = [];

    [Authored(Optional = true)]
    public JuxFTPTextArea? actionButtonOneLabel;

    [Authored(Optional = true)]
    public JuxFTPTextArea? actionButtonTwoLabel;

    [Authored(Optional = true)]
    public JuxFTPTextArea? actionButtonThreeLabel;

    [Authored(Optional = true)]
    public JustifiedGrid? layoutController;

    public float waitingStatePause = 5f;

    /// <summary>
    /// The height of a line of the message and the most lines that the bubble holds. Given, the bubble is as tall as each message, up to
    /// its built height, and its buttons keep under its lower edge; without them it keeps the height that it was built with.
    /// </summary>
    [Authored(Optional = true)]
    public float LineHeight;

    [Authored(Optional = true)]
    public int Lines;

    [Authored]
    public float animationDuration = 0.4f;

    private FHWRoutine? advanceWaitingRoutine;
    private InputManager? input;
    private bool show = true;
    private LinedBubble? lined;
    private float[] builtButtonsY = [];

    public Vector3 beginAnimationPos { get; private set; }
    public Vector3 endAnimationPos { get; private set; }
    public Vector3 centerDestinationPos { get; private set; }

    public bool Show
    {
        get => show;
        set
        {
            if (value == show)
                return;
            show = value;
            portrait.Enabled = value;
            portraitFrame.Enabled = value;
            messageBackground.Enabled = value;
            portraitName?.Enabled = value;
            messageLabel.Enabled = value;
        }
    }

    public bool OkButtonState =>
        Show && Model is { } model && model.state.Value is NUXCalloutTypes.State.Waiting or NUXCalloutTypes.State.AnimationExit;

    /// <summary>Where the callout enters, stands and leaves, from the size of what it shows; it starts at the entry.</summary>
    public void SetupPositions()
    {
        if (Model is null)
            return;
        var bounds = WidgetTools.BoundsOf(Transform);
        var (extent, centre) = (bounds.Extents.X, bounds.Center.X);
        var (y, z) = (Transform.LocalPosition.Y, Transform.LocalPosition.Z);
        var left = new Vector3(-(2f * extent + 2f * centre), y, z);
        var right = new Vector3(extent + centre, y, z);
        centerDestinationPos = new(-centre, y, z);
        switch (Model.animationOrigin)
        {
            case NUXCalloutTypes.AnimationOrigin.Left:
                (beginAnimationPos, endAnimationPos) = (left, right);
                break;
            case NUXCalloutTypes.AnimationOrigin.Right:
                (beginAnimationPos, endAnimationPos) = (right, left);
                break;
        }
        Transform.LocalPosition = beginAnimationPos;
    }

    public void OKClicked()
    {
        if (Model?.state.Value == NUXCalloutTypes.State.Waiting)
            Model.state.Value = NUXCalloutTypes.State.AnimationExit;
        this.DispatchEvent(new DialogController.Closed(new DialogModel(ClosedTitle, null)));
    }

    /// <summary>
    /// Has the callout slide out now, from whatever part of its life it has reached: its line is no longer typed nor its pause waited.
    /// </summary>
    public void Leave()
    {
        if (Model is not { state.Value: < NUXCalloutTypes.State.AnimationExit } model)
            return;
        messageLabel.OnAnimationDone -= TextDoneCallback;
        advanceWaitingRoutine?.Stop();
        model.state.Value = NUXCalloutTypes.State.AnimationExit;
    }

    public void ContinueTCTransition() => CommandUtil.Execute(new ChangeSceneCommand(Model.transitionScene, forceLoad: false));

    /// <summary>A slide has ended. The object's one position tween may have more than one slide's handler: only a slide moves on.</summary>
    public void AnimationDoneCallback()
    {
        if (Model?.state.Value is NUXCalloutTypes.State.AnimationEntry or NUXCalloutTypes.State.AnimationExit)
            nextState();
    }

    public void TextDoneCallback(FTPAnimatedText label)
    {
        if (label != messageLabel)
            return;
        messageLabel.OnAnimationDone -= TextDoneCallback;
        nextState();
    }

    protected override void OnCreate()
    {
        if (LineHeight <= 0f || Lines <= 0)
            return;
        lined = new LinedBubble(messageBackground.Transform, messageLabel, LineHeight, Lines);
        builtButtonsY = [.. actionButtons.Select(button => button.Transform.LocalPosition.Y)];
    }

    protected override void OnStart()
    {
        base.OnStart();
        Show = true;
        Show = false;
        input = Finder.TryFind<InputManager>();
    }

    protected override void OnFrame()
    {
        // A press while the line is typed shows all of it.
        if (Model?.state.Value == NUXCalloutTypes.State.Typing && input is { AnyPressStarted: true } && messageLabel.IsAnimating)
            messageLabel.SetUnanimatedText(messageLabel.AnimatedText);
        base.OnFrame();
    }

    protected override void dirtyUpdate()
    {
        Show = Model is not null;
        if (Model is null)
            return;
        switch (Model.state.Value)
        {
            case NUXCalloutTypes.State.Fresh:
                UpdatePortrait();
                fitBubble(Model.message);
                Model.state.Value = NUXCalloutTypes.State.AnimationEntry;
                break;
            case NUXCalloutTypes.State.AnimationEntry:
                slide(centerDestinationPos);
                messageLabel.SetUnanimatedText("");
                break;
            case NUXCalloutTypes.State.Typing:
                if (Model.message.Length == 0)
                {
                    Model.state.Value = NUXCalloutTypes.State.Waiting;
                    break;
                }
                messageLabel.OnAnimationDone += TextDoneCallback;
                messageLabel.SetAnimatedText(null);
                messageLabel.SetAnimatedText(Model.message);
                break;
            case NUXCalloutTypes.State.Waiting:
                waiting();
                break;
            case NUXCalloutTypes.State.AnimationExit:
                slide(endAnimationPos);
                break;
            case NUXCalloutTypes.State.Cleanup:
                var finished = Model;
                finished.NotifyDone();
                Model = null;
                SceneObject.Destroy();
                break;
        }
    }

    /// <summary>Shows the guide of the line in its mood, and the guide's name.</summary>
    public void UpdatePortrait()
    {
        portrait.SpriteName = Model.portraitPath;
        portrait.MarkAsChanged();
        portraitName?.Text = L.LT(
            string.Format(CultureInfo.InvariantCulture, NUXSprite.NameKeyFormat, Model.trainer.ToString().ToLowerInvariant())
        );
    }

    /// <summary>
    /// Sizes the bubble to the line before it slides in, and keeps the buttons as far under its lower edge as they were built.
    /// </summary>
    private void fitBubble(string message)
    {
        if (lined is null)
            return;
        var size = lined.Fit(message);
        messageBackground.Transform.LocalScale = size;
        var raised = (lined.BuiltSize.Y - size.Y) / 2f;
        for (var index = 0; index < actionButtons.Length; index++)
        {
            var button = actionButtons[index].Transform;
            button.LocalPosition = button.LocalPosition with { Y = builtButtonsY[index] + raised };
        }
    }

    private void nextState()
    {
        if (Model is { } model)
            model.state.Value++;
    }

    private void slide(Vector3 destination)
    {
        var tween = SceneObject.MoveTo(destination, animationDuration, Easing.InCubic);
        tween.Finished.Add(AnimationDoneCallback);
    }

    private void waiting()
    {
        if (Model.autoAdvance)
        {
            advanceWaitingRoutine?.Stop();
            advanceWaitingRoutine = new FHWRoutine(this, AdvanceWaitingState());
        }
        else
        {
            JuxFTPTextArea?[] captions = [actionButtonOneLabel, actionButtonTwoLabel, actionButtonThreeLabel];
            for (var index = 0; index < Model.callBackStrings.Length && index < actionButtons.Length; index++)
            {
                var button = actionButtons[index];
                button.SceneObject.SetActive(true);
                button.GetComponent<ButtonBase>()?.IsEnabled = OkButtonState;
                button.Show(true, true);
                if (index < captions.Length)
                    captions[index]?.Text = Model.callBackStrings[index];
            }
        }
        layoutController?.Reposition();
    }

    private IEnumerator AdvanceWaitingState()
    {
        yield return new WaitForSeconds(waitingStatePause);
        nextState();
    }
}

/// <summary>The place of a screen that shows one callout at a time.</summary>
public sealed class NUXCalloutSlot : Behaviour
{
    public NUXCalloutModel? managedModel { get; private set; }
    public NUXCalloutView? managedView { get; private set; }

    /// <summary>Shows a callout from the template, in place of the one before.</summary>
    public void Fill(NUXCalloutView template, NUXCalloutModel model)
    {
        if (managedView is { } held)
        {
            if (held == template)
            {
                (managedModel, held.Model) = (model, model);
                held.SetupPositions();
                return;
            }
            if (held.Exists)
                held.SceneObject.Destroy();
        }
        var view = template.Instantiate(Transform);
        view.Transform.LocalPosition = Vector3.Zero;
        view.SceneObject.SetActive(true);
        (managedView, managedModel, view.Model) = (view, model, model);
        view.SetupPositions();
    }

    /// <summary>Sends the callout away; the callback hears when it has gone.</summary>
    public void Clear(NUXCalloutModel.DoneHandler callback)
    {
        var model = managedModel!;
        model.done += callback;
        model.state.Value = NUXCalloutTypes.State.AnimationExit;
    }
}

using Quib.Client.Tests.playmat.sequences;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.ui.popups;

/// <summary>
/// A modal dialog whose button stands over the board's active creature, and whose panel takes no clicks once it starts to leave, so
/// that its shield alone stands between the answering click and the card: clicks come as the mouse sends them, through the input
/// queue, to the dialog's buttons and to the board's own input alike.
/// </summary>
public sealed class ModalShieldTransitionTests : MatchBoardFixture
{
    private readonly PopupManagerBehaviour popups;
    private readonly ClickableObject card;
    private readonly Vector2 onCard;
    private int cardClicks;

    public ModalShieldTransitionTests()
    {
        Lay(EmptyBoard((ZoneNames.Active, Creature(70, Player1))));
        new SceneObject("Clicks").Tagged(Finder.TAG).With(new ClickDispatcher()).Spawn();
        popups = Managers.AddComponent<PopupManagerBehaviour>();
        popups.ModalTemplate = Templates.Of<Transform>(StandardDialogTemplates.Shield);
        Step(2);
        card = Scene
            .GetComponentsInChildren<ClickableObject>()
            .Single(candidate => candidate.Card?.EntityID == Id(70) && candidate.SceneObject.ActiveInHierarchy);
        card.Transform.AddListener<ClickedEvent>(countCardClick);
        onCard = Finder.FindOrThrow<JuxClickAndDragPile>().perspCamera.WorldToScreenPoint(card.Transform.Position);
    }

    /// <summary>
    /// The press and the release of the click on the dialog's button reach the game in one frame, as a click does while frames are
    /// slow: the button closes the dialog during the frame's input, before the board reads the same click, and the card under the
    /// button must not take it. The next click, a frame later or more, is the card's.
    /// </summary>
    [Fact]
    public void A_click_that_answers_a_dialog_over_a_card_within_one_frame_stays_the_dialogs_and_the_next_reaches_the_card()
    {
        var view = popups.EnqueuePopup(dialog(), isModal: true, new DataComposition(new PopupDialogModel(null)));
        StepSeconds(1f);
        var button = view.View!.GetComponentInChildren<ButtonBase>()!;
        standOver(view.View, button, onCard);
        Step();
        Assert.Same(button.Transform, InputUtil.GetSample(onCard).Hit?.Transforms[0]);

        quickClick(onCard);
        Assert.Null(popups.CurrentPopup);
        Assert.Equal(0, cardClicks);

        Step();
        quickClick(onCard);
        Assert.Equal(1, cardClicks);
    }

    /// <summary>
    /// The press and the release of the click on the dialog's button reach the game in frames apart, as a real mouse's do while frames
    /// are quick: the button answers on the release and the dialog leaves, and however many frames lie between them, or follow before
    /// the board looks again, the card under the button never takes a click whose press began on the dialog.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(1, 3)]
    [InlineData(2, 0)]
    [InlineData(4, 2)]
    public void A_click_that_answers_a_dialog_over_a_card_in_frames_apart_stays_the_dialogs(int framesHeld, int framesAfter)
    {
        var view = popups.EnqueuePopup(dialog(), isModal: true, new DataComposition(new PopupDialogModel(null)));
        StepSeconds(1f);
        var button = view.View!.GetComponentInChildren<ButtonBase>()!;
        standOver(view.View, button, onCard);
        Step();

        InputQueue.Post(new MouseMoved(onCard));
        InputQueue.Post(new MouseButtonChanged(MouseButton.Left, true));
        Step(framesHeld);
        InputQueue.Post(new MouseButtonChanged(MouseButton.Left, false));
        Step(1 + framesAfter);
        Assert.Null(popups.CurrentPopup);
        Assert.Equal(0, cardClicks);

        Step();
        quickClick(onCard);
        Assert.Equal(1, cardClicks);
    }

    private void countCardClick(ClickedEvent evt) => cardClicks++;

    /// <summary>The pointer's move, a press and its release, all read in the next frame.</summary>
    private void quickClick(Vector2 point)
    {
        InputQueue.Post(new MouseMoved(point));
        InputQueue.Post(new MouseButtonChanged(MouseButton.Left, true));
        InputQueue.Post(new MouseButtonChanged(MouseButton.Left, false));
        Step();
    }

    /// <summary>Moves the dialog so that the middle of its button stands at the screen point.</summary>
    private static void standOver(Transform view, ButtonBase button, Vector2 point)
    {
        var camera = WidgetCamera.ForLayer(button.SceneObject.Layer)!.Camera;
        var center = button.GetComponent<Collider>()!.Bounds.Center;
        var depth = camera.WorldToScreenPoint(center).Z;
        view.Position += camera.ScreenToWorldPoint(new Vector3(point.X, point.Y, depth)) - center;
    }

    /// <summary>A dialog of one button that answers it; the dialog's panel takes no more clicks once it starts to leave.</summary>
    private static Transform dialog() =>
        new SceneObject("Dialog", Ui.PrimaryButton("common.ok").Closing(DialogResults.Confirm))
            .With(new Panel(), new FadeTransition(), new SubscriptionProvider())
            .OnLayer(Ui.Layer)
            .AsTemplate()
            .Transform;
}

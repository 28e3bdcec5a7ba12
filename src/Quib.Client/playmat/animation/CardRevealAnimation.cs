namespace jux.playmat;

/// <summary>
/// Makes a copy of a card, flies it from where the card lies to a place where it can be read, holds it there a while and flies it back.
/// A click skips ahead: from the flight in or the hold to the flight back, and from the flight back to the end.
/// </summary>
public sealed class CardRevealAnimation : PlaymatAnimation
{
    public enum Step
    {
        NONE = 0,
        MoveIn = 1,
        Present = 2,
        MoveOut = 3,
        End = 4,
    }

    public const float MoveTime = 0.3f;
    public const float HoldTime = 8f;

    private readonly SceneObject cardTemplate;
    private readonly EntityNode entity;
    private readonly Transform origin;
    private readonly Transform destination;
    private SceneObject? copy;
    private BaseCardRenderer? card;
    private MoveAnimation? moveIn;
    private MoveAnimation? moveOut;
    private float currentTime;
    private float presentStartTime;
    private Step step;

    /// <param name="continueButton">
    /// The button whose click skips the reveal; it is handed the animation by its own code, not kept here.
    /// </param>
    public CardRevealAnimation(
        SceneObject cardTemplate,
        EntityNode entity,
        Transform origin,
        Transform destination,
        PlaymatContinueButton? continueButton
    ) => (this.cardTemplate, this.entity, this.origin, this.destination) = (cardTemplate, entity, origin, destination);

    /// <summary>The copy of the card while it is shown.</summary>
    public BaseCardRenderer? Card => card;

    /// <summary>Setting another step starts what that step does.</summary>
    public Step CurrentStep
    {
        get => step;
        private set
        {
            if (step == value)
                return;
            step = value;
            doNextStep();
        }
    }

    public override void Play(float now)
    {
        copy = cardTemplate.Instantiate();
        card =
            copy.GetComponentInChildren<BaseCardRenderer>(includeInactive: true)
            ?? throw new InvalidOperationException($"The card template {cardTemplate.Name} of a reveal has no card renderer.");
        card.Data = entity;
        new GlobalTransform(origin).ApplyToTransform(copy.Transform);
        currentTime = now;
        if (step != Step.MoveIn)
            CurrentStep = Step.MoveIn;
        IsPlaying = true;
    }

    public override void Update(float now)
    {
        currentTime = now;
        if (MouseManager.GetMouseButtonUp(MouseButton.Left))
            skip();

        switch (step)
        {
            case Step.MoveIn:
                if (moveIn is null)
                    end();
                else if (moveIn.IsPlaying)
                    moveIn.Update(now);
                else
                    CurrentStep = Step.Present;
                break;
            case Step.Present:
                if (Clock.Time - presentStartTime > HoldTime)
                    CurrentStep = Step.MoveOut;
                break;
            case Step.MoveOut:
                if (moveOut is null)
                    end();
                else if (moveOut.IsPlaying)
                    moveOut.Update(now);
                else
                    CurrentStep = Step.End;
                break;
        }
    }

    /// <summary>What a click on the reveal's button does.</summary>
    public void handleSkip() => skip();

    protected override void end()
    {
        if (copy.Exists())
            copy.Destroy();
        base.end();
    }

    private void skip()
    {
        if (step == Step.MoveOut)
            end();
        else
            CurrentStep = Step.MoveOut;
    }

    private void doNextStep()
    {
        switch (step)
        {
            case Step.NONE:
                CurrentStep = Step.MoveIn;
                break;
            case Step.MoveIn:
                moveIn = new MoveAnimation(copy!.Transform, MoveTime, origin, destination);
                moveIn.Play(currentTime);
                break;
            case Step.Present:
                presentStartTime = Clock.Time;
                break;
            case Step.MoveOut:
                // A card or a place that has gone leaves nothing to fly back.
                if (copy.Exists() && origin.Exists())
                {
                    moveOut = new MoveAnimation(copy.Transform, MoveTime, new GlobalTransform(origin));
                    moveOut.Play(currentTime);
                }
                else
                    CurrentStep = Step.End;
                break;
            case Step.End:
                end();
                break;
        }
    }
}

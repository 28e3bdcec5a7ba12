namespace jux.tutorial;

/// <summary>
/// A small tutorial dialog: a row of guides, the speaker saying one line after another, and something to look at in the top frame.
/// Closing it, by going through every line or by the close button, records the kind as seen.
/// </summary>
public sealed class NUXSmallDialog : Subscriber<NUXSmallDialogData>
{
    public const int ClosedAtTheEnd = 0;
    public const int ClosedEarly = 1;

    [Authored]
    public NUXSprite[] nuxSprites = [];

    [Authored]
    public FteTrainer[] trainers = [];

    [Authored]
    public Transform topFrameContentContainer = null!;

    /// <summary>A picture in the top frame: the deck that a dialog is about, its texture, or the picture of the line being said.</summary>
    [Authored(Optional = true)]
    public TextureWidget? optionalExpImage;

    [Authored(Optional = true)]
    public AssetBundleTexture? assetBundleTexture;

    public int currentStep { get; private set; }

    public NUXSprite? currentSprite { get; private set; }

    protected override void modelChanged()
    {
        if (Model is not { } data)
            return;
        optionalExpImage?.SceneObject.SetActive(false);
        if (data.ContentTemplate is { } template)
            instantiateTopFrameContent(template.SceneObject, data);
        else if (optionalExpImage is not null && data.Archetype is { } deck)
        {
            optionalExpImage.SceneObject.SetActive(true);
            assetBundleTexture?.LoadAsset(QuibDeckExtensions.DeckImage(deck.Attributes));
        }
        else if (optionalExpImage is not null && data.Texture is { } texture)
        {
            optionalExpImage.Texture = texture;
            optionalExpImage.SceneObject.SetActive(true);
        }
        currentStep = 0;
        runNextStep();
    }

    public void okayClicked()
    {
        if (Model is { } data && currentStep < data.Steps.Count)
            runNextStep();
        else
            closeDialog(ClosedAtTheEnd);
    }

    public void closeClicked() => closeDialog(ClosedEarly);

    private void runNextStep()
    {
        var data = Model!;
        var step = data.Steps[currentStep];
        NUXSprite? speaker = null;
        for (var slot = 0; slot < nuxSprites.Length; slot++)
        {
            var sprite = nuxSprites[slot];
            if (data.TrainerOverride is { } voice)
                sprite.characterName = voice.ToString();
            if (trainers[slot] == step.Trainer)
                speaker = sprite;
            else
                sprite.Reset(current: false);
        }
        currentSprite = speaker ?? nuxSprites[0];
        // A dialog voiced by one guide shows that guide alone, not the same face in every place of the row.
        if (data.TrainerOverride is not null)
            foreach (var sprite in nuxSprites)
                sprite.SceneObject.SetActive(sprite == currentSprite);
        currentSprite.BeginSpeech(step.SpeechText.DisplayText, step.Emotion);
        if (step.Image.Length > 0 && optionalExpImage is not null)
        {
            optionalExpImage.Texture = Resources.Load<Texture>(step.Image);
            optionalExpImage.SceneObject.SetActive(true);
        }
        currentStep++;
    }

    /// <summary>A card that the dialog is about is shown on the copy of the template.</summary>
    private void instantiateTopFrameContent(SceneObject template, NUXSmallDialogData data)
    {
        var copy = template.Instantiate(topFrameContentContainer);
        (copy.Transform.LocalPosition, copy.Transform.LocalScale) = (template.Transform.LocalPosition, template.Transform.LocalScale);
        // A redeemed product is read from the dialog's own data; any other archetype shows as a card.
        if (Data.TryGetOne<RedeemedProductData>() is not null)
            copy.GetComponentInChildren<SubscriptionProvider>()?.SetData(Data);
        else if (data.UserExperienceData is ArchetypeComponent { Composition: { } card })
            copy.GetComponentInChildren<SubscriptionProvider>()?.SetData(card);
    }

    private void closeDialog(int result)
    {
        if (Model is not { } data)
            return;
        data.UpdatePreference();
        data.SaveCompletedNUX();
        Data.TryGetOne<PopupDialogModel>()?.NotifyClose(result, Transform);
    }
}

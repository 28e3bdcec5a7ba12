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

    /// <summary>The scale at which an unlocked card, drawn at its large size, fits the top frame.</summary>
    [Authored(Optional = true)]
    public float unlockedCardScale = 1f;

    public int currentStep { get; private set; }

    public NUXSprite? currentSprite { get; private set; }

    protected override void modelChanged()
    {
        if (Model is not { } data)
            return;
        optionalExpImage?.SceneObject.SetActive(false);
        if (data.ContentTemplate is null)
            showPicture(data);
        // The top frame shows what the dialog is about, by its kind.
        switch (data.Nux)
        {
            case NUX.Achievement:
                showAchievement(data);
                break;
            case NUX.Booster:
                showBooster(data);
                break;
            case NUX.FirstTCWin:
                showUnlockedCard(data);
                break;
            default:
                if (data.ContentTemplate is { } template)
                    showRedeemedProduct(instantiateTopFrameContent(template.SceneObject));
                break;
        }
        currentStep = 0;
        runNextStep();
    }

    /// <summary>A dialog without a template may show the deck that it is about, or its texture, above its lines.</summary>
    private void showPicture(NUXSmallDialogData data)
    {
        if (optionalExpImage is null)
            return;
        if (data.Archetype is { } deck)
        {
            optionalExpImage.SceneObject.SetActive(true);
            assetBundleTexture?.LoadAsset(QuibDeckExtensions.DeckImage(deck.Attributes));
        }
        else if (data.Texture is { } texture)
        {
            optionalExpImage.Texture = texture;
            optionalExpImage.SceneObject.SetActive(true);
        }
    }

    /// <summary>
    /// The achievement's badge, whose picture lies in the bundles under the achievement's <see cref="AchievementDefinition.ImagePath"/>.
    /// </summary>
    private void showAchievement(NUXSmallDialogData data)
    {
        if (data.ContentTemplate is not { } template || data.UserExperienceData is not AchievementDefinition achievement)
            return;
        var copy = instantiateTopFrameContent(template.SceneObject);
        copy.GetComponentInChildren<AchievementBadge>()?.Show(achievement);
        copy.GetComponentInChildren<AssetBundleTexture>()?.LoadAsset(achievement.ImagePath);
    }

    /// <summary>The pack that the dialog is about, in its own wrapper, amid the copy of the template.</summary>
    private void showBooster(NUXSmallDialogData data)
    {
        if (data.ContentTemplate is not { } template || data.UserExperienceData is not ArchetypeComponent pack)
            return;
        var copy = instantiateTopFrameContent(template.SceneObject);
        UnivPackSubRender.CreateMedium(copy.Transform, Vector3.Zero).Init(pack);
    }

    /// <summary>
    /// The card that a first win over a trainer unlocked, drawn whole by the large card renderer in the middle of the top frame.
    /// </summary>
    private void showUnlockedCard(NUXSmallDialogData data)
    {
        if (data.UserExperienceData is not ArchetypeComponent card)
            return;
        var renderer = UnivCardSubRender.CreateLarge(topFrameContentContainer, Vector3.Zero);
        renderer.Transform.LocalScale = Vector3.One * unlockedCardScale;
        renderer.Init(card);
    }

    /// <summary>A redeemed product is read from the dialog's own data.</summary>
    private void showRedeemedProduct(SceneObject copy)
    {
        if (Data.TryGetOne<RedeemedProductData>() is not null)
            copy.GetComponentInChildren<SubscriptionProvider>()?.SetData(Data);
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

    /// <summary>A copy of the template in the top frame, where the template itself stands and at its scale.</summary>
    private SceneObject instantiateTopFrameContent(SceneObject template)
    {
        var copy = template.Instantiate(topFrameContentContainer);
        (copy.Transform.LocalPosition, copy.Transform.LocalScale) = (template.Transform.LocalPosition, template.Transform.LocalScale);
        return copy;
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

namespace jux.code.jux.gameModules.collection.treasureBox;

/// <summary>
/// The treasure box sequence: the chest drops in and waits for a tap, its lid flies off, and its purse of tokens and its card rise one
/// after the other; a card of rare or better rises face down and waits for its own tap.
/// </summary>
public sealed class TreasureBoxOpeningSequenceCoordinator : ProductOpeningSequenceCoordinator
{
    public const string EnterTrigger = "Enter";
    public const string OpenTrigger = "Open";
    private const float PromptFadeSeconds = 0.5f;

    [Authored]
    public GenericMultiAnimationCoordinator postPrizesAnimations = null!;

    [Authored]
    public TreasureBoxOpeningAllPrizesCoordinator prizesCoordinator = null!;

    [Authored]
    public Animator treasureBoxAnimator = null!;

    [Authored]
    public TextureWidget treasureBoxBody = null!;

    [Authored]
    public TextureWidget treasureBoxTopClosed = null!;

    /// <summary>The lid thrown back, which shows once the box is open.</summary>
    [Authored]
    public TextureWidget treasureBoxTopOpened = null!;

    [Authored]
    public Material holoTreasureBody = null!;

    [Authored]
    public Material holoTreasureTopClosed = null!;

    [Authored]
    public Material holoTreasureTopOpen = null!;

    [Authored]
    public Material uncommonTreasureBody = null!;

    [Authored]
    public Material uncommonTreasureTopClosed = null!;

    [Authored]
    public Material uncommonTreasureTopOpen = null!;

    [Authored]
    public ClipPlayer openingDialog = null!;

    public string idleState = "Idle";
    public string openedState = "Opened";

    private bool clicked;

    public TreasureBoxOpeningSequenceCoordinator() => loadingCutoff = 0.9f;

    protected override bool setupComplete => prizesCoordinator.Ready;

    protected override void dataChanged()
    {
        base.dataChanged();
        loadableData = new LoadableDataComponent([prizesCoordinator.LoadProgress]);
        if (Data.TryGetOne<ProductsOpenedData>()?.OpenedPack is not { } box)
            return;
        if (CollectionAndProductsUtil.IsRareHoloTreasureBox(box))
            InitializeHoloTreasureTemplate();
        else
            InitializeUncommonTreasureTemplate();
    }

    /// <summary>The shining skin: each part drawn with its own copy of the holo material, whose light its foil animator moves.</summary>
    public void InitializeHoloTreasureTemplate()
    {
        shine(treasureBoxBody, holoTreasureBody);
        shine(treasureBoxTopClosed, holoTreasureTopClosed);
        shine(treasureBoxTopOpened, holoTreasureTopOpen);
    }

    public void InitializeUncommonTreasureTemplate()
    {
        treasureBoxBody.Material = uncommonTreasureBody;
        treasureBoxTopClosed.Material = uncommonTreasureTopClosed;
        treasureBoxTopOpened.Material = uncommonTreasureTopOpen;
    }

    private static void shine(TextureWidget renderer, Material material)
    {
        renderer.Material = material;
        if (renderer.GetComponent<FoilAnimator>() is { } animator)
            animator.FoilMaterial = renderer.OwnMaterial;
    }

    protected override IEnumerator playSequence()
    {
        treasureBoxAnimator.SetTrigger(EnterTrigger);
        openingDialog.Play();
        while (treasureBoxAnimator.StateName != idleState)
            yield return null;

        treasureBoxAnimator.Transform.AddListener<MouseDownEvent>(pressed);
        while (!clicked)
            yield return null;

        openingDialog.SceneObject.FadeTo(0f, PromptFadeSeconds);
        treasureBoxAnimator.SetTrigger(OpenTrigger);
        Sounds.Play(SoundIds.ChestOpen);
        while (treasureBoxAnimator.StateName != openedState)
            yield return null;

        prizesCoordinator.Begin();
        while (!prizesCoordinator.Done)
            yield return null;
        postPrizesAnimations.Begin();
    }

    private void pressed(MouseDownEvent _)
    {
        treasureBoxAnimator.Transform.RemoveListener<MouseDownEvent>(pressed);
        clicked = true;
    }
}

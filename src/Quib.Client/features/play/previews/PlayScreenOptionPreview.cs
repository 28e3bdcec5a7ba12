using FreeTypePlugin;

namespace jux.play;

/// <summary>
/// Shows beside a step of the wizard what is chosen in it so far. It redraws when the wizard marks it dirty; what the player's own click
/// changed also springs into place.
/// </summary>
public abstract class PlayScreenOptionPreview : Behaviour
{
    private const float PopSeconds = 0.25f;
    private const float PopFrom = 0.8f;

    /// <summary>What a preview shows when nothing is chosen, or for one choice: a picture and a text.</summary>
    public sealed class PreviewData
    {
        public string? Texture;
        public string LabelKey = "";
        public Vector3 Position;
        public Vector3 Scale;
    }

    [Authored(Optional = true)]
    public AssetBundleTexture? optionsSprite;

    [Authored(Optional = true)]
    public SceneObject? noOptionSelectedSprite;

    [Authored]
    public FreeTypePluginTextArea optionsLabel = null!;

    [Authored]
    public PreviewData noOptionSelected = new();

    public bool dirty { get; private set; } = true;
    public bool humanInteraction { get; private set; }

    protected PlayScreenModel? scenarioModel { get; private set; }

    private Transform? popping;
    private Vector3 poppedScale;
    private float popTime;

    protected override void OnCreate() => scenarioModel = PlayScreenModel.Find();

    protected override void OnStart() => (dirty, humanInteraction) = (true, false);

    protected override void OnFrame()
    {
        scenarioModel ??= PlayScreenModel.Find();
        if (dirty)
        {
            dirty = false;
            updatePreview();
        }
        if (popping is null)
            return;
        popTime += Clock.DeltaTime;
        var done = Math.Clamp(popTime / PopSeconds, 0f, 1f);
        popping.LocalScale = poppedScale * (PopFrom + (1f - PopFrom) * (1f - (1f - done) * (1f - done)));
        if (done >= 1f)
            popping = null;
    }

    public void UpdatePreview(bool isHumanInteraction) => (dirty, humanInteraction) = (true, isHumanInteraction);

    public abstract void updatePreview();

    /// <summary>Plays the preview's small grow from its start, ending at the piece's present scale.</summary>
    protected void pop(Transform piece)
    {
        if (popping != piece)
            poppedScale = piece.LocalScale;
        (popping, popTime) = (piece, 0f);
    }

    /// <summary>Shows one record: its picture when it has one and its text.</summary>
    protected void show(PreviewData data)
    {
        optionsLabel.Text = L.LT(data.LabelKey);
        if (optionsSprite is null)
            return;
        optionsSprite.SceneObject.SetActive(data.Texture is not null);
        if (data.Texture is not null)
            optionsSprite.LoadAsset(data.Texture);
    }
}

namespace jux.shop;

/// <summary>
/// The open button of a product in the collection. Its controller names the product and enables it while the player owns a copy; a
/// click opens one copy and keeps the button disabled until the collection has taken the opening in.
/// </summary>
public sealed class OpenPackButtonBehaviour : Behaviour
{
    private ImageButton button = null!;
    private ProductOpeningProvider? openingProvider;
    private PopupManagerBehaviour? popupManager;

    /// <summary>The product that a click opens; none while the controller has no product.</summary>
    public ArchetypeID? ProductID { get; set; }

    public ImageButton Button => button;

    protected override void OnCreate()
    {
        button = GetComponentInChildren<ImageButton>() ?? throw new InvalidOperationException("The open button has no button.");
        button.IsEnabled = true;
        button.Clicked.AddListener(OnLeftClick);
    }

    protected override void OnStart()
    {
        openingProvider = Finder.TryFind<ProductOpeningProvider>();
        popupManager = Finder.TryFind<PopupManagerBehaviour>();
    }

    protected override void OnDestroyed() => button.Clicked.RemoveListener(OnLeftClick);

    public void OnLeftClick()
    {
        if (ProductID is not { } product || openingProvider is null)
            return;
        if (openingProvider.InProductOpeningSequence || popupManager?.CurrentPopup is not null)
            return;
        HandleCollectionSceneTutorialData.Find()?.HandleTutorialPackOpeningIfNeeded(product);
        button.IsEnabled = false;
        new OpenProductCommand(product, expedited: false).Execute();
    }
}

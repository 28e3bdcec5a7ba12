namespace jux.shop;

/// <summary>
/// Switches the screen over to the QR reader, once the device shows that it has a camera. While it waits for one, the button rests and
/// a turning sign says that the game is looking, so that a second click starts no second search.
/// </summary>
public sealed class StartQRReaderButton : Behaviour
{
    public const string NoCameraHeaderKey = "shop.redeemcodes.nocamera.title";
    public const string NoCameraBodyKey = "shop.redeemcodes.nocamera.body";

    private const float TestEverySeconds = 0.5f;
    private const int Tests = 11;

    [Authored]
    public SceneObject[] itemsEnabledWithReader = [];

    [Authored]
    public SceneObject[] itemsDisabledByReader = [];

    /// <summary>Shown while the game looks for a camera.</summary>
    [Authored(Optional = true)]
    public SceneObject? searching;

    private bool looking;

    protected override void OnStart()
    {
        showReader(false);
        searching?.SetActive(false);
        if (Finder.TryFind<MinSpecUtil>()?.IsLowRAMMinSpecDevice() == true)
            RequireComponent<ImageButton>().IsEnabled = false;
    }

    private void OnClick()
    {
        if (looking)
            return;
        if (CameraFeed.CameraNames.Count > 0)
            showReader(true);
        else
            StartRoutine(spinForPermissions());
    }

    /// <summary>A camera may show up once the player has let the game use it.</summary>
    private IEnumerator spinForPermissions()
    {
        var button = RequireComponent<ImageButton>();
        (looking, button.IsEnabled) = (true, false);
        searching?.SetActive(true);
        try
        {
            for (var test = 0; test < Tests; test++)
            {
                if (test > 0)
                    yield return new WaitForSeconds(TestEverySeconds);
                if (CameraFeed.CameraNames.Count > 0)
                {
                    showReader(true);
                    yield break;
                }
            }
            yield return new WaitForSeconds(TestEverySeconds);
        }
        finally
        {
            searching?.SetActive(false);
            (looking, button.IsEnabled) = (false, true);
        }
        StandardDialog.DefaultDialog(NoCameraHeaderKey, NoCameraBodyKey);
    }

    private void showReader(bool reading)
    {
        foreach (var item in itemsEnabledWithReader)
            item.SetActive(reading);
        foreach (var item in itemsDisabledByReader)
            item.SetActive(!reading);
    }
}

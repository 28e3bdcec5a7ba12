/*
 * Raises two modal prompts through DisplayGameModalPrompt at application scope. One runs on
 * request and builds its text from the authored keys and tags; the other runs at start on Android
 * and picks its text from what MinSpecUtil says of the processor. The minimum is tested before the
 * recommended level, so a device below both gets the stronger warning.
 */
namespace jux.code.jux.gameModules.canvasTEST.login;

/// <summary>Tells what to do about a forgotten name or password.</summary>
public sealed class DisplayForgotLoginPrompt : Behaviour
{
    [Authored, TextKey]
    public string HeaderLocKey = "";

    [Authored, TextKey]
    public string BodyLocKey = "";

    [Authored]
    public string[] FlavorContextTags = [];

    public void Event_ShowDialog() =>
        new DisplayGameModalPrompt<TemplateLookupDataPrompt>(
            JuxModalScope.Application,
            new(new TemplateFlavorContext(FlavorContextTags), new LocalizedString(HeaderLocKey), new LocalizedString(BodyLocKey))
        ).Execute();
}

/// <summary>Warns of a slow Android device, without holding anything up.</summary>
public sealed class DisplayMinSpecPromptIfNeeded : Behaviour
{
    /// <summary>The key of the warning that this device deserves, if any.</summary>
    public static string? Warning =>
        Finder.FindOrThrow<MinSpecUtil>() is var device && device.BelowCpuMinSpec() ? LoginTexts.BelowMinimum
        : device.BelowCpuRecommendedSpec() ? LoginTexts.BelowRecommended
        : null;

    protected override void OnStart()
    {
        // Warning comes last because it looks up MinSpecUtil and throws if there is none; other
        // platforms never reach it.
        if (Device.Platform == PlatformKind.Android && GamePrefs.ShowMinSpecPrompt && Warning is { } body)
            displayMinspecAlertPrompt(body).Execute();
    }

    private static IEnumerator displayMinspecAlertPrompt(string bodyKey)
    {
        var prompt = new YesNoPrompt(new(LoginTexts.MinSpecTitle), new(bodyKey), new(CommonTexts.Continue), new(LoginTexts.LearnMore));
        // Waits for the prompt to finish, since Result holds the answer only then.
        yield return new DisplayGameModalPrompt<YesNoPrompt>(JuxModalScope.Application, prompt);
        if (prompt.Result)
            HelpPages.OpenSupport();
    }
}

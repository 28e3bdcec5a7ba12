using fhw.core.ui.prompt;

namespace Quib.Client.Tests.ui.popups;

/// <summary>
/// The prompt shield over a screen with one button: a click on that button, sent as the mouse sends it, reaches it only once no prompt
/// stands; the last prompt's leaving gives the screen its clicks at once, while its dim still fades.
/// </summary>
public sealed class WidgetBlockerModalShieldTests : ThemedFixture
{
    private readonly IPrompt first = new ResolvablePrompt<bool>();
    private readonly IPrompt second = new ResolvablePrompt<bool>();

    public static TheoryData<string, bool> Moments =>
        new()
        {
            { "two prompts up, the top one answered and fading", false },
            { "two prompts up, the top one answered and gone", false },
            { "one prompt up", false },
            { "the last prompt answered and fading", true },
            { "two prompts up, both answered, the last fading", true },
        };

    [Theory]
    [MemberData(nameof(Moments), DisableDiscoveryEnumeration = true)]
    public void A_click_on_the_screen_behind_reaches_it_only_once_no_prompt_stands(string moment, bool reaches)
    {
        var shield = Overlay.Build().Spawn().GetComponentInChildren<WidgetBlockerModalShield>()!;
        Show(Ui.PrimaryButton(null).Named("Behind").As(out var button));
        var clicks = 0;
        button.RequireComponent<ButtonBase>().Clicked.Add(() => clicks++);

        shield.OnPromptDisplayStarted(first);
        if (moment.StartsWith("two", StringComparison.Ordinal))
            shield.OnPromptDisplayStarted(second);
        StepSeconds(Motion.Transition * 2f);
        if (moment != "one prompt up")
            shield.AnimateOut();
        if (moment.Contains("gone", StringComparison.Ordinal) || moment.Contains("both", StringComparison.Ordinal))
        {
            StepSeconds(Motion.Transition * 2f);
            shield.OnPromptDisplayStopped(second);
        }
        if (moment.Contains("both", StringComparison.Ordinal))
            shield.AnimateOut();
        Step();

        ClickWithMouse(button);

        Assert.Equal(reaches ? 1 : 0, clicks);
        Assert.Equal(!reaches, shield.IsShielding);
    }
}

/*
 * Checks that a navigation entry leading to a scene closed to guests explains itself to a guest,
 * and to nobody else. The constructor registers the user and the models, and the test switches
 * that same user between guest and full account before it builds the button. The hover tooltip,
 * the press tooltip and the button's own flag must all agree.
 */
using fhw.core.abtesting;
using Quib.Engine.Platform;

namespace Quib.Client.Tests.ui.navigation;

public sealed class GuestEntryTooltipTests : ThemedFixture
{
    private readonly UserModel user = new()
    {
        ServerSessionInfo = new() { AccountID = new(Guid.Parse("00000000-0000-4000-8000-0000000000f2")) },
    };

    public GuestEntryTooltipTests()
    {
        Managers.AddComponent<JuxPrefFormatter>();
        Managers.AddComponent<ABTestCohortGroups>();
        Finder.FindOrThrow<FHWDataManager>().Add(user);
        Finder.FindOrThrow<FHWDataManager>().Add(new ExchangeClosedModel());
    }

    [Theory]
    [InlineData(true, SceneNames.Trade, "Choose a name to use this.")]
    [InlineData(true, SceneNames.Collection, null)]
    [InlineData(false, SceneNames.Trade, null)]
    public void Only_a_guest_is_told_why_an_entry_closed_to_guests_is_closed(bool guest, string scene, string? expected)
    {
        (Device.Platform, user.IsDeviceIDAccount) = (PlatformKind.Android, guest);

        // The label is the same in every case, so only the scene it leads to and the account can
        // make the difference.
        var entry = Show(Ui.Button("nav.trade").LeadingTo(scene));

        var hover = entry.GetComponentInChildren<BasicStringUITooltipReceiver>();
        var press = entry.GetComponentInChildren<UIPressTooltip>();
        // A missing tooltip component and an empty text both count as no tooltip and are compared
        // as null.
        Assert.Equal(expected, string.IsNullOrEmpty(hover?.TooltipText) ? null : hover.TooltipText);
        Assert.Equal(expected, string.IsNullOrEmpty(press?.TooltipString) ? null : press.TooltipString);
        // A long press on a phone shows it instead of pressing the button.
        Assert.Equal(expected is not null, entry.GetComponentInChildren<ImageButton>()!.HasTooltip);
    }
}

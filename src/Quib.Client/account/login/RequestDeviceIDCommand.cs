/*
 * Answers a RequestDeviceID message by sending InstallID.ID through the message center as a device
 * authentication request; the message only triggers the command, since nothing is read from it.
 */
namespace jux.account;

/// <summary>Answers the server with the id of this installation.</summary>
public sealed class RequestDeviceIDCommand : Command
{
    [MessageCommandConstructor]
    public RequestDeviceIDCommand(RequestDeviceID message) { }

    protected override IEnumerator execute()
    {
        MessageCenterBehaviour.Find().SendMessage(getDeviceIDMessage());
        yield return null;
    }

    private static RequestMap getDeviceIDMessage() => new(AccountWire.AuthenticateDeviceID, (AccountWire.Keys.DeviceID, InstallID.ID));
}

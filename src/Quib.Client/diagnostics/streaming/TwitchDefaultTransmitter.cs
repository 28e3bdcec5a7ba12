/*
 * Serializes the data only when the command runs, so changes made before then are sent too.
 */
using System.Text;
using Quib.Engine.Web;

namespace fhw.core.twitch;

/// <summary>Posts one broadcast as JSON and ignores the answer.</summary>
public sealed class TwitchDefaultTransmitter(string url, object data, string twitchID, string accountToken) : Command
{
    protected override IEnumerator execute()
    {
        // Disposed only after the routine resumes from the send, since the yield lies inside its
        // scope.
        using var post = WebTransfer.Post(
            $"{url}/{Uri.EscapeDataString(twitchID)}?token={Uri.EscapeDataString(accountToken)}",
            new WebBody(Encoding.UTF8.GetBytes(JSON.ToJSON(data)), "application/json")
        );
        yield return post.Send();
    }
}

namespace fhw.core.keshServer;

/// <summary>
/// The order of the requests that the server sends: each comes with an id above the last one's, and one that does not, as a request
/// sent again over a resumed session, is told apart and logged.
/// </summary>
internal sealed class RequestOrder
{
    private uint highestProcessedRequestID;

    /// <summary>Whether a request's id is at or below the highest already read; an id of none is never a repeat.</summary>
    public bool Repeats(uint requestID)
    {
        if (requestID == 0 || requestID > highestProcessedRequestID)
        {
            highestProcessedRequestID = Math.Max(highestProcessedRequestID, requestID);
            return false;
        }

        Log.Warning($"The server sent request {requestID} after {highestProcessedRequestID}.");
        return true;
    }
}

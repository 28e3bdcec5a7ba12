namespace jux.shop;

/// <summary>
/// The requests to open products that the server has still to answer, oldest first. The server answers each with one message of
/// opened products or one refusal, in the order they were sent, and neither names the request that it answers: so an answer belongs
/// to the oldest request still waiting. Every opening is asked for through here, so that one who waits for its own answer hears that
/// one, and not another's.
/// </summary>
public sealed class ProductOpeningRequests : Behaviour
{
    private readonly Queue<Action<NetworkMessageEvent>?> waiting = [];
    private MessageCenterBehaviour? center;

    /// <exception cref="InvalidOperationException">There is none.</exception>
    public static ProductOpeningRequests Find() => Finder.FindOrThrow<ProductOpeningRequests>();

    /// <summary>
    /// Sends a request to open products. <paramref name="answered"/>, when given, is told the server's answer to it: the
    /// <see cref="ProductsOpened"/> or the <see cref="ProductsOpenedFailure"/>. A session that ends first tells nothing.
    /// </summary>
    public void Send(object request, Action<NetworkMessageEvent>? answered = null)
    {
        if (center is null)
        {
            center = MessageCenterBehaviour.Find();
            center.AddListener<ProductsOpened>(opened);
            center.AddListener<ProductsOpenedFailure>(refused);
            center.AddListener<SessionProvider.Disconnected>(ended);
        }
        // Sent first: a request that no session takes, as when there is none, waits for no answer.
        center.SendMessage(request);
        waiting.Enqueue(answered);
    }

    protected override void OnDestroyed()
    {
        center?.RemoveListener<ProductsOpened>(opened);
        center?.RemoveListener<ProductsOpenedFailure>(refused);
        center?.RemoveListener<SessionProvider.Disconnected>(ended);
    }

    private void opened(ProductsOpened message) => answer(message);

    private void refused(ProductsOpenedFailure refusal) => answer(refusal);

    private void answer(NetworkMessageEvent message)
    {
        if (waiting.TryDequeue(out var answered))
            answered?.Invoke(message);
    }

    // What was asked of a session that has ended is answered, if at all, by none that the next one would hear.
    private void ended() => waiting.Clear();
}

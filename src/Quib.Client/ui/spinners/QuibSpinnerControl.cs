using System.Globalization;

namespace jux.ui;

/// <summary>
/// A count between a raise and a lower button. It never changes its own count: each click asks <see cref="Receiver"/>, by a message
/// named <see cref="Callback"/>, to add +1 or −1, and whoever owns the count writes <see cref="Count"/> back.
/// </summary>
public sealed class QuibSpinnerControl : Behaviour
{
    [Authored]
    public SceneObject Receiver = null!;

    [Authored]
    public string Callback = "";

    /// <summary>A trade request starts at nothing, so its count can be raised from 0.</summary>
    [Authored]
    public bool UseForTradeRequest;

    [Authored]
    public FHWButton IncrementButton = null!;

    [Authored]
    public FHWButton DecrementButton = null!;

    [Authored]
    public JuxFTPTextArea CountLabel = null!;

    private int count;

    public int Count
    {
        get => count;
        set
        {
            if (value == count)
                return;

            count = value;
            CountLabel.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnStart()
    {
        IncrementButton.AddListener<ButtonClicked>(increment);
        DecrementButton.AddListener<ButtonClicked>(decrement);
    }

    protected override void OnDestroyed()
    {
        IncrementButton.RemoveListener<ButtonClicked>(increment);
        DecrementButton.RemoveListener<ButtonClicked>(decrement);
    }

    private void increment()
    {
        if (count > 0 || UseForTradeRequest)
            ask(1);
    }

    private void decrement()
    {
        if (count >= 1)
            ask(-1);
    }

    private void ask(int step)
    {
        if (!Receiver.SendMessage(Callback, step))
            Log.Error($"Nothing on {Receiver.Name} answers {Callback}.", this);
    }
}

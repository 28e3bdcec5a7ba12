using System.Globalization;

namespace jux.ui;

/// <summary>A number between two bounds with a button to raise it and one to lower it. Each step is told as a bubbling event.</summary>
public sealed class AdjustableNumberSpinner : Behaviour
{
    [Authored(Optional = true)]
    public JuxFTPTextArea? displayLabel;

    [Authored]
    public ImageButton incButton = null!;

    [Authored]
    public ImageButton decButton = null!;

    /// <summary>
    /// Mesh buttons on the image buttons, for a spinner inside a list's viewport, where only mesh buttons hear the pointer: they step
    /// the spinner in the image buttons' place and are switched with them.
    /// </summary>
    [Authored(Optional = true)]
    public FHWButton? incMeshButton;

    [Authored(Optional = true)]
    public FHWButton? decMeshButton;

    [Authored]
    public int startingValue = 1;

    [Authored]
    public int minValue;

    [Authored]
    public int maxValue;

    [Authored]
    public int increment;

    private int _CurrentValue;

    /// <summary>Told from the spinner's transform after every step, also when the bounds kept the value as it was.</summary>
    public sealed class SpinnerChangedEvent(int currentValue, int delta, object data) : BubbleEvent
    {
        public int currentValue = currentValue;
        public int delta = delta;
        public object data = data;
    }

    /// <summary>A value set from outside is kept as it is, even out of bounds, and then not displayed.</summary>
    public int CurrentValue
    {
        get => _CurrentValue;
        set
        {
            if (value == _CurrentValue)
                return;

            _CurrentValue = value;
            UpdateSpinner(0);
        }
    }

    public int StartingValue
    {
        set => startingValue = value;
    }

    public int MinValue
    {
        set => minValue = value;
    }

    public int MaxValue
    {
        set
        {
            maxValue = value;
            UpdateSpinner(0);
        }
    }

    /// <summary>Switches both buttons; switched on, they follow the bounds again.</summary>
    public void SetEnabled(bool value)
    {
        (incButton.IsEnabled, decButton.IsEnabled) = (value, value);
        incMeshButton?.ButtonEnabled = value;
        decMeshButton?.ButtonEnabled = value;
        if (value)
            UpdateSpinner(0);
    }

    public void Increase() => UpdateSpinner(increment);

    public void Decrease() => UpdateSpinner(-increment);

    public void UpdateSpinner(int changeAmt)
    {
        if (changeAmt != 0)
        {
            var old = _CurrentValue;
            _CurrentValue = Math.Clamp(_CurrentValue + changeAmt, minValue, Math.Max(minValue, maxValue));
            Transform.DispatchEvent(new SpinnerChangedEvent(_CurrentValue, _CurrentValue - old, this));
        }
        incButton.IsEnabled = _CurrentValue + increment <= maxValue;
        decButton.IsEnabled = _CurrentValue - increment >= minValue;
        incMeshButton?.ButtonEnabled = incButton.IsEnabled;
        decMeshButton?.ButtonEnabled = decButton.IsEnabled;
        if (_CurrentValue >= minValue && _CurrentValue <= maxValue && displayLabel is not null)
            displayLabel.Text = _CurrentValue.ToString(CultureInfo.CurrentCulture);
    }

    protected override void OnStart()
    {
        incMeshButton?.AddListener<ButtonClicked>(Increase);
        decMeshButton?.AddListener<ButtonClicked>(Decrease);
        UpdateSpinner(startingValue);
    }

    protected override void OnDestroyed()
    {
        incMeshButton?.RemoveListener<ButtonClicked>(Increase);
        decMeshButton?.RemoveListener<ButtonClicked>(Decrease);
    }
}

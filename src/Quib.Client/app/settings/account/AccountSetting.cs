namespace fhw.core.settings;

/// <summary>A small number that the server keeps for the account. A value that it does not accept sets the default.</summary>
public class AccountSetting(int key, string name)
{
    public const int NotSet = -1;

    protected int _min;
    protected int _max;
    protected int[]? _validValues;
    protected int _defaultValue;
    private int _value = NotSet;

    public int Key => key;
    public string Name => name;
    public int Min => _min;
    public int Max => _max;
    public int DefaultValue => _defaultValue;
    public int[]? ValidValues => _validValues;

    public int Value
    {
        get => _value == NotSet ? _defaultValue : _value;
        protected set
        {
            if (value == _value)
                return;

            _value = value;
            this.DispatchEvent(new Changed(this));
        }
    }

    public virtual void SetValue(int newValue) => Value = accepts(newValue) ? newValue : _defaultValue;

    public virtual void Reset() => Value = _defaultValue;

    public override string ToString() => $"Account setting {Name}: {Value}";

    private bool accepts(int value) => value >= _min && value <= _max && (_validValues is null or [] || _validValues.Contains(value));

    /// <summary>Raised on a setting whose held value has changed.</summary>
    public sealed class Changed(AccountSetting setting) : FHWEvent
    {
        public AccountSetting Setting => setting;
    }
}

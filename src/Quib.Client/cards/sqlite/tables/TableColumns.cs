using System.Globalization;

namespace fhw.core.sqlite;

/// <summary>Maps one attribute to one column.</summary>
public abstract class TableColumn(int attributeEnum, string sqlType)
{
    public const string TextType = "TEXT";
    public const string IntegerType = "INTEGER";

    /// <summary>Read like <see cref="IntegerType"/>.</summary>
    public const string NumericType = "NUMERIC";

    /// <summary>The attribute's key.</summary>
    public int AttributeEnum { get; } = attributeEnum;

    public string SQLType { get; } = sqlType;

    public abstract string? ValueToString(BaseAttribute attribute);

    public abstract BaseAttribute SQLToValue(string? text);
}

/// <summary>A column for an optional flag.</summary>
public abstract class BoolTableColumn(int attributeEnum) : TableColumn(attributeEnum, TextType)
{
    public override string? ValueToString(BaseAttribute attribute) => attribute.ObjectValue?.ToString();

    public override BaseAttribute SQLToValue(string? text) => Factory(string.IsNullOrEmpty(text) ? null : text == bool.TrueString);

    protected abstract BaseAttribute Factory(bool? value);
}

/// <summary>A column for an optional number.</summary>
public abstract class IntColumn(int attributeEnum) : TableColumn(attributeEnum, IntegerType)
{
    public override string? ValueToString(BaseAttribute attribute) => ((int?)attribute.ObjectValue)?.ToString(CultureInfo.InvariantCulture);
}

/// <summary>A column that holds a text's localization key.</summary>
public abstract class LocalizableTextColumn(int attributeEnum) : TableColumn(attributeEnum, TextType)
{
    public override string? ValueToString(BaseAttribute attribute) => ((LocalizableText?)attribute.ObjectValue)?.ID;
}

/// <summary>A column for a list, joined by commas. A comma inside an item is not escaped.</summary>
public abstract class ListTableColumn<V>(int attributeEnum) : TableColumn(attributeEnum, TextType)
{
    public override string? ValueToString(BaseAttribute attribute) =>
        attribute.ObjectValue is V[] { Length: > 0 } items
            ? string.Join(',', items.Select(item => Convert.ToString(item, CultureInfo.InvariantCulture)))
            : null;

    public override BaseAttribute SQLToValue(string? text) =>
        Factory(string.IsNullOrEmpty(text) ? [] : Array.ConvertAll(text.Split(','), Create));

    protected abstract V Create(string piece);

    protected abstract BaseAttribute Factory(V[] items);
}

/// <summary>A column for a list of numbers.</summary>
public abstract class IntListTableColumn(int attributeEnum) : ListTableColumn<int>(attributeEnum);

/// <summary>A column for a list of texts.</summary>
public abstract class StringListTableColumn(int attributeEnum) : ListTableColumn<string>(attributeEnum)
{
    protected override string Create(string piece) => piece;
}

/// <summary>A column for a list of identifiers.</summary>
public abstract class IDListTableColumn<V>(int attributeEnum) : ListTableColumn<V>(attributeEnum)
    where V : TypedID;

/*
 * Lets code that works through TypeDescriptor turn a long or int of Unix milliseconds into a
 * KeshTime, and a KeshTime back into a long. The attribute on KeshTime leads there, and other
 * types are left to the base class.
 */
using System.ComponentModel;
using System.Globalization;

namespace fhw.core.keshServer;

/// <summary>Converts between a <see cref="KeshTime"/> and its milliseconds.</summary>
public sealed class KeshTimeConverter : TypeConverter
{
    public override bool CanConvertFrom(ITypeDescriptorContext? context, Type sourceType) =>
        sourceType == typeof(long) || sourceType == typeof(int) || base.CanConvertFrom(context, sourceType);

    /// <summary>
    /// An int is widened to long first. Null matches neither type and reaches the base class, which
    /// throws NotSupportedException.
    /// </summary>
    public override object? ConvertFrom(ITypeDescriptorContext? context, CultureInfo? culture, object value) =>
        value is long or int ? KeshTime.FromMilliseconds(Convert.ToInt64(value, culture)) : base.ConvertFrom(context, culture, value);

    public override bool CanConvertTo(ITypeDescriptorContext? context, Type? destinationType) =>
        destinationType == typeof(long) || base.CanConvertTo(context, destinationType);

    public override object? ConvertTo(ITypeDescriptorContext? context, CultureInfo? culture, object? value, Type destinationType) =>
        value is KeshTime time && destinationType == typeof(long)
            ? time.Timestamp
            : base.ConvertTo(context, culture, value, destinationType);
}

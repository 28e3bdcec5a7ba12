using System.Collections.Concurrent;
using System.Collections.Frozen;
using System.ComponentModel;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace fhw.core.json;

/// <summary>Turns a primitive other than null into a value of the wanted type, where no custom reader does.</summary>
internal static class StandardConversions
{
    private static readonly ConcurrentDictionary<Type, FrozenDictionary<string, object>> members = new();

    public static Func<Token, object?> To(Type type)
    {
        if (type == typeof(object))
            return token => token.Value;
        if (type == typeof(string))
            return token => token.Text;
        if (type == typeof(int))
            return token => token.TryGetInt32(out var number) ? number : changeType(token, type);
        if (type == typeof(Guid))
            return token => token.TryGetGuid(out var guid) ? guid : Guid.Parse(token.Text!);
        if (type == typeof(DateTime))
            return token => DateTimeOffset.FromUnixTimeMilliseconds((long)changeType(token, typeof(long))).UtcDateTime;
        if (type.IsEnum)
            return toEnum(type);
        if (type.IsPrimitive || type == typeof(decimal))
            return token => changeType(token, type);

        return token => convert(token.Value!, type);
    }

    private static object changeType(Token token, Type type) => Convert.ChangeType(token.Value, type, CultureInfo.InvariantCulture)!;

    /// <summary>Whether the text is exactly the name of a member: no other case, no digits.</summary>
    public static bool NamesMember(Type enumType, string? text) => text is not null && membersOf(enumType).ContainsKey(text);

    /// <summary>The member that a text token names exactly, read without making a string of the name.</summary>
    public static bool TryNameMember(Type enumType, in Token token, [NotNullWhen(true)] out object? member) =>
        token.TryLookUp(membersOf(enumType), out member);

    private static FrozenDictionary<string, object> membersOf(Type type) =>
        members.GetOrAdd(type, static type => Enum.GetNames(type).ToFrozenDictionary(name => name, name => Enum.Parse(type, name)));

    // A text must name a member exactly; a whole number is taken as the member's value.
    private static Func<Token, object?> toEnum(Type type)
    {
        var named = membersOf(type);
        return token =>
            token.IsText
                ? token.TryLookUp(named, out var member)
                    ? member
                    : throw new FhwModelAnalysisException(type, $"\"{token.Text}\" names no member")
                : token.Value is int or long or ulong
                    ? Enum.ToObject(type, token.Value)
                    : throw new FhwModelAnalysisException(type, $"{token.Text} is no member");
    }

    private static object? convert(object value, Type type)
    {
        if (type.IsInstanceOfType(value))
            return value;

        var converter = TypeDescriptor.GetConverter(type);
        return !type.IsInterface && converter.CanConvertFrom(value.GetType())
            ? converter.ConvertFrom(null, CultureInfo.InvariantCulture, value)
            : throw new FhwModelAnalysisException(type, $"a {value.GetType().Name} does not convert to it");
    }
}

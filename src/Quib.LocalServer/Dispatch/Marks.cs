using System.Reflection;

namespace Quib.LocalServer.Dispatch;

/// <summary>Marks <c>static void M(Request)</c> as the handler of a request. Each call is one transaction.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class HandlesAttribute(string request) : Attribute
{
    public string Request => request;

    /// <summary>The request is also taken from a session that has no account yet.</summary>
    public bool Anonymous { get; init; }

    /// <summary>
    /// The name of a static method <c>Refusal M(Request)</c> of the handler's own class that gives the refusal with which the request
    /// is answered when its handler fails unforeseen, saying that the server failed: the protocol's failure message for the request,
    /// with what the client needs to tell which of its waits it ends. Every request that has a failure message names one, since a
    /// client that waits for an answer, or matches answers to its requests by their order, would otherwise wait for good.
    /// </summary>
    public string? FailsWith { get; init; }
}

/// <summary>Marks <c>static void M(Server, Guid account)</c>, which gives a new account its share of a topic.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OnNewAccountAttribute : Attribute;

/// <summary>Marks <c>static void M(Request)</c>, which sends what a client gets unasked after it has authenticated.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OnSignInAttribute : Attribute
{
    /// <summary>Closes the greetings, so that a client can tell when they are all in.</summary>
    public bool Last { get; init; }
}

/// <summary>Marks <c>static Task M(Server, HttpContext)</c> as the answer to a path of the web host. It runs outside any change.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class ServesAttribute(string method, string path) : Attribute
{
    public string Method => method;
    public string Path => path;
}

/// <summary>Marks a class with the SQL that makes its tables where they are missing.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class TableAttribute(string name, string columns) : Attribute
{
    public string Sql => $"CREATE TABLE IF NOT EXISTS {name} ({columns})";
}

/// <summary>
/// Marks a class with an index that it reads its tables by, made where it is missing, so that a file written before it came gets it
/// at its next opening.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class IndexAttribute(string name, string table, string columns) : Attribute
{
    public string Sql => $"CREATE INDEX IF NOT EXISTS {name} ON {table} ({columns})";
}

/// <summary>Finds what bears a mark, so that no topic has to be listed anywhere.</summary>
internal static class Marks
{
    public static Type[] Types { get; } = [.. typeof(Marks).Assembly.GetTypes().OrderBy(type => type.FullName, StringComparer.Ordinal)];

    public static (TMark Mark, TCall Call)[] Methods<TMark, TCall>()
        where TMark : Attribute
        where TCall : Delegate =>
        [
            .. from type in Types
            from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            from mark in method.GetCustomAttributes<TMark>()
            select (mark, method.CreateDelegate<TCall>()),
        ];
}

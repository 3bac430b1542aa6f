namespace Server.Tests;

/// <summary>A value's text with every document's members in name order, for maps that were filled in another order.</summary>
public static class Canonical
{
    public static string Of(object record) => Of(DreeUtils.O2Q(record));

    public static string Of(DreeValue value) => value is DreeDocument document
        ? $"{{{string.Join(',', document.Select(member => $"{member.name}:{Of(member.value)}").Order(StringComparer.Ordinal))}}}"
        : value.ToString();
}

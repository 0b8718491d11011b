namespace ZEL;

/// <summary>Joins texts, from any thread: each call fills a string of its own, so there is nothing to lock.</summary>
public static class MTString
{
    public static string GetString(params ReadOnlySpan<string?> parts) => string.Concat(parts);
}

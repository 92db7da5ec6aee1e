namespace OutpostStrike.Platform;

/// <summary>Which links the game may open: absolute http and https addresses, nothing else.</summary>
public static class LinkPolicy
{
    public static bool TryAccept(string? text, out Uri link)
    {
        link = null!;
        if (string.IsNullOrWhiteSpace(text) || text.Any(char.IsControl) || text.Trim() != text) return false;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        link = parsed;
        return true;
    }
}

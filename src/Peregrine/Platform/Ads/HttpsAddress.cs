namespace Peregrine.Platform.Ads;

/// <summary>Checks configured store addresses when they are set, so a bad one fails at start-up rather than at a click.</summary>
internal static class HttpsAddress
{
    /// <summary>The host of an absolute https address; anything else is a configuration fault.</summary>
    public static string HostOf(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps || uri.Host.Length == 0)
        {
            throw new ArgumentException($"'{address}' is not an absolute https address.", nameof(address));
        }
        return uri.Host;
    }
}

namespace Peregrine.Engine.Platform;

/// <summary>
/// Decides whether outside text may be opened as an address: an absolute https address of at most
/// <see cref="MaxLength"/> characters on a listed host and the default port, made only of plain URI
/// characters, with no user name, that cannot be read as an option.
/// </summary>
internal static class AddressCheck
{
    /// <summary>Longer addresses are refused: store pages need far less, and browsers and launchers cut them at different lengths.</summary>
    public const int MaxLength = 2000;

    // Unreserved and reserved URI characters, less '&' and '\'' to which some shells and handlers give a meaning of their own.
    private const string PlainCharacters =
        "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-._~:/?#[]@!$()*+,;=%";

    private static readonly bool[] IsPlain = BuildPlainTable();

    public static bool TryAccept(string? address, IReadOnlySet<string> allowedHosts, out Uri uri, out string reason)
    {
        uri = null!;
        if (string.IsNullOrEmpty(address))
        {
            reason = "the address is empty";
            return false;
        }
        if (address.Length > MaxLength)
        {
            reason = $"the address is longer than {MaxLength} characters";
            return false;
        }
        if (address[0] == '-')
        {
            reason = "the address starts with '-'";
            return false;
        }
        foreach (char c in address)
        {
            if (c >= IsPlain.Length || !IsPlain[c])
            {
                reason = "the address holds a character outside plain URI characters";
                return false;
            }
        }
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed))
        {
            reason = "the address is not an absolute URI";
            return false;
        }
        if (parsed.Scheme != Uri.UriSchemeHttps || parsed.IsUnc)
        {
            reason = "only https addresses are opened";
            return false;
        }
        if (parsed.UserInfo.Length > 0)
        {
            reason = "the address carries a user name";
            return false;
        }
        if (!parsed.IsDefaultPort)
        {
            reason = "only the default https port is opened";
            return false;
        }
        if (!allowedHosts.Contains(parsed.Host))
        {
            reason = "the host is not on the list of store and promotion hosts";
            return false;
        }
        uri = parsed;
        reason = "";
        return true;
    }

    /// <summary>True for a host name fit for the allowed list: a plain DNS name.</summary>
    public static bool IsHostName(string host) =>
        Uri.CheckHostName(host) == UriHostNameType.Dns && host.AsSpan().IndexOfAnyExcept(PlainCharacters) < 0;

    /// <summary>The address cut short and with everything but printable ASCII masked, so it stays one log line.</summary>
    public static string ForLog(string? address)
    {
        const int LoggedLength = 80;
        if (address is null)
        {
            return "(none)";
        }
        var text = address.Length > LoggedLength ? address[..LoggedLength] + "..." : address;
        return string.Create(text.Length, text, static (span, source) =>
        {
            for (int i = 0; i < span.Length; i++)
            {
                char c = source[i];
                span[i] = c is >= ' ' and <= '~' ? c : '?';
            }
        });
    }

    private static bool[] BuildPlainTable()
    {
        var table = new bool[128];
        foreach (char c in PlainCharacters)
        {
            table[c] = true;
        }
        return table;
    }
}

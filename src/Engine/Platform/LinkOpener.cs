namespace Engine;

/// <summary>
/// Opens web pages and mail links with the desktop's opener ("xdg-open"), the address handed over as one argument
/// and no shell. Only absolute http, https and mailto addresses without blanks or control characters are opened;
/// anything else is refused and logged.
/// </summary>
public sealed class LinkOpener
{
    /// <summary>The longest address opened (a mail link carries a percent-escaped body).</summary>
    public const int MaxLength = 16 * 1024;

    private readonly Func<IProcessLauncher> launcher;

    /// <summary>Makes an opener that starts <paramref name="opener"/> through the launcher it is given at each call.</summary>
    public LinkOpener(Func<IProcessLauncher> launcher, string opener = "xdg-open")
    {
        this.launcher = launcher;
        Opener = opener;
    }

    /// <summary>The program that opens addresses.</summary>
    public string Opener { get; }

    /// <summary>Opens <paramref name="url"/>; false when it was refused or the opener could not be started.</summary>
    public bool Open(string? url)
    {
        if (!IsAllowed(url, out var reason))
        {
            Log.Warning($"Refused to open the link '{Printable(url)}': {reason}.");
            return false;
        }
        var l = launcher();
        if (!l.IsInstalled(Opener))
        {
            Log.Warning($"Cannot open the link: {Opener} is not installed.");
            return false;
        }
        bool ok = l.Launch(Opener, new[] { url! });
        if (ok) Log.Info($"Opened the link {Printable(url)}");
        else Log.Warning($"Cannot open the link: {Opener} did not start.");
        return ok;
    }

    /// <summary>True when <paramref name="url"/> may be opened; otherwise <paramref name="reason"/> says why not.</summary>
    public static bool IsAllowed(string? url, out string reason)
    {
        if (string.IsNullOrEmpty(url))
        {
            reason = "the address is empty";
            return false;
        }
        if (url.Length > MaxLength)
        {
            reason = "the address is too long";
            return false;
        }
        foreach (char c in url)
        {
            if (char.IsControl(c) || char.IsWhiteSpace(c))
            {
                reason = "the address holds a blank or a control character";
                return false;
            }
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            reason = "it is not an absolute address";
            return false;
        }
        switch (uri.Scheme)
        {
            case "http":
            case "https":
                if (string.IsNullOrEmpty(uri.Host) || !url.StartsWith(uri.Scheme + "://", StringComparison.OrdinalIgnoreCase))
                {
                    reason = "a web address needs a host";
                    return false;
                }
                break;
            case "mailto":
                if (url.Length <= "mailto:".Length || url["mailto:".Length] == '?')
                {
                    reason = "a mail link needs an address";
                    return false;
                }
                break;
            default:
                reason = $"only http, https and mailto addresses are opened, not {uri.Scheme}";
                return false;
        }
        reason = "";
        return true;
    }

    private static string Printable(string? url)
    {
        if (url is null) return "";
        var s = new string(url.Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return s.Length > 200 ? s[..200] + "…" : s;
    }
}

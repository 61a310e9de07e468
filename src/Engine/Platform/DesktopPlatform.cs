/*
 * Gathers facts about the Linux desktop once, in the constructor, and hands web addresses to an
 * external opener program. Memory, model and language readers fall back to fixed values, so a
 * missing /proc or DMI file does not stop construction. SafeArea is computed from Screen on each
 * read, while the other facts are stored and can be overwritten. OpenUrl records, checks, logs and
 * then perhaps launches, in that order.
 */
using System.Diagnostics;
using System.Globalization;

namespace Sprout;

/// <summary>The desktop's facts: /proc/meminfo, the DMI product name, the system culture, xdg-open.</summary>
public class DesktopPlatform : IPlatform
{
    /// <summary>
    /// OpenedUrls exposes this same list, so a reader holding it sees later additions.
    /// </summary>
    private readonly List<string> _opened = new();

    public DesktopPlatform(float dpi = 160f, string? appVersion = null, bool launchUrls = true)
    {
        // Zero, negative and NaN values fail the comparison and become 160, so a Dpi set here is
        // above zero.
        Dpi = dpi > 0 ? dpi : 160f;
        AppVersion = appVersion ?? AppIdentity.Engine.Version;
        LaunchUrls = launchUrls;
        MemoryMB = ReadMemoryMB();
        ModelName = ReadModel();
        var culture = CultureInfo.CurrentUICulture;
        // The invariant culture has an empty name; only then are the locale variables consulted.
        SystemLanguage = string.IsNullOrEmpty(culture.Name) ? LanguageFromEnvironment() : culture.Name;
        // Must follow the SystemLanguage assignment, since the country is cut from that string;
        // changing SystemLanguage later does not update it.
        CountryCode = CountryFrom(SystemLanguage);
    }

    public int MemoryMB { get; set; }
    public string ModelName { get; set; }
    public float Dpi { get; set; }
    public Rect SafeArea => new(0, 0, Screen.width, Screen.height);
    public int RefreshRate { get; set; } = 60;
    public string SystemLanguage { get; set; }
    public string CountryCode { get; set; }
    public string AppVersion { get; set; }
    /// <summary>When false, addresses are only logged (the headless host and tests).</summary>
    public bool LaunchUrls { get; set; }

    /// <summary>The desktop's opener program; it gets the address as its only argument.</summary>
    public string Opener { get; set; } = "xdg-open";

    /// <summary>Every address handed to OpenUrl, allowed or not, in order.</summary>
    public IReadOnlyList<string> OpenedUrls => _opened;

    /// <summary>
    /// True means the opener process started, or that launching is turned off; it does not show
    /// that a page opened.
    /// </summary>
    public bool OpenUrl(string url)
    {
        // Recorded before the check so that refused addresses are listed too, with null kept as
        // "".
        _opened.Add(url ?? "");
        if (!IsWebAddress(url))
        {
            Debug.LogWarning($"[Application.OpenURL] Refused to open a non-web address: {url}");
            return false;
        }
        Debug.Log($"[Application.OpenURL] {url}");
        if (!LaunchUrls) return true;
        try
        {
            // The address is one argument of the opener, never a shell command line.
            var psi = new ProcessStartInfo(Opener) { UseShellExecute = false };
            psi.ArgumentList.Add(url!);
            Process.Start(psi);
            return true;
        }
        catch (Exception e)
        {
            Debug.LogWarning($"[Application.OpenURL] Could not start the browser: {e.Message}");
            return false;
        }
    }

    /// <summary>True for absolute http and https addresses only.</summary>
    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps);

    private static int ReadMemoryMB()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/meminfo"))
            {
                if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
                var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                // The line reads like "MemTotal: 16384000 kB"; dropping empty entries makes the
                // number parts[1], and 16384000 / 1024 gives 16000.
                if (parts.Length >= 2 && long.TryParse(parts[1], out var kb)) return (int)(kb / 1024);
            }
        }
        catch { }
        return 4096;
    }

    private static string ReadModel()
    {
        try
        {
            var p = "/sys/devices/virtual/dmi/id/product_name";
            if (File.Exists(p))
            {
                var s = File.ReadAllText(p).Trim();
                if (s.Length > 0) return s;
            }
        }
        catch { }
        return "Desktop";
    }

    private static string LanguageFromEnvironment()
    {
        var lang = Environment.GetEnvironmentVariable("LC_ALL") ?? Environment.GetEnvironmentVariable("LANG") ?? "en_US";
        // "de_DE.UTF-8" becomes "de-DE", and "C.UTF-8" becomes "C", which the next line turns into
        // "en-US".
        var core = lang.Split('.')[0].Replace('_', '-');
        return core is "C" or "POSIX" or "" ? "en-US" : core;
    }

    private static string CountryFrom(string culture)
    {
        // Takes the last subtag only if it has two characters: "zh-Hant-TW" gives "TW", while
        // "zh-Hant", "es-419" and "es" give "".
        int dash = culture.LastIndexOf('-');
        return dash >= 0 && culture.Length - dash - 1 == 2 ? culture[(dash + 1)..].ToUpperInvariant() : "";
    }
}

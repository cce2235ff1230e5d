using System.Diagnostics;
using Engine;
using Debug = Engine.Debug;

namespace Platform.Browser;

/// <summary>
/// Opens a web address in the system's browser. Only absolute http and https addresses are opened,
/// and the launcher is started with the address as its one argument, never through a shell, so an
/// address can neither run a command nor open a local file.
/// </summary>
public static class WebBrowser
{
    public const string Launcher = "xdg-open";

    /// <summary>Starts a prepared launcher; replaced where no browser may be started (tests, headless runs).</summary>
    public static Func<ProcessStartInfo, bool> Starter
    {
        get => Runtime.Current.Service<LauncherState>().Starter;
        set => Runtime.Current.Service<LauncherState>().Starter = value;
    }

    /// <summary>True when the browser was started; a refused address or a failed start is logged.</summary>
    public static bool Open(string? address)
    {
        if (!TryParse(address, out var uri))
        {
            Debug.LogError($"The web address \"{address}\" is not an http or https address; it is not opened.");
            return false;
        }

        var start = new ProcessStartInfo(Launcher) { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            return Starter(start);
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Debug.LogError($"The browser could not be started for \"{uri.AbsoluteUri}\" ({exception.Message}).");
            return false;
        }
    }

    /// <summary>An absolute http or https address with a host.</summary>
    public static bool TryParse(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address.Trim(), UriKind.Absolute, out var parsed))
        {
            return false;
        }

        if ((parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) || parsed.Host.Length == 0)
        {
            return false;
        }

        uri = parsed;
        return true;
    }

    private static bool StartProcess(ProcessStartInfo start)
    {
        using var process = Process.Start(start);
        return process is not null;
    }

    private sealed class LauncherState
    {
        public Func<ProcessStartInfo, bool> Starter { get; set; } = StartProcess;
    }
}

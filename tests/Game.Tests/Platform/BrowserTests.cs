/*
 * Checks which addresses WebBrowser.Open hands to the system launcher and how WebAddresses reads
 * its settings file. The constructor replaces the static Starter, so a launch only adds its
 * ProcessStartInfo to a list that the tests inspect. The headless host supplies the log and the
 * data folder in which the settings file is written. That file has to exist before
 * WebAddresses.Current is read.
 */
using System.Diagnostics;
using Engine.Hosting;
using Platform.Browser;

namespace Game.Tests.Platform;

/// <summary>The browser layer opens only http and https addresses, as one argument of the launcher, never through a shell.</summary>
public sealed class BrowserTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<ProcessStartInfo> started = new();

    public BrowserTests()
    {
        // Returning true reports a successful launch, so Open takes its normal path although no
        // process starts.
        WebBrowser.Starter = start =>
        {
            started.Add(start);
            return true;
        };
    }

    /// <summary>
    /// Outer spaces are trimmed, an inner space becomes %20 and a quote %22, while the semicolon
    /// stays. The address therefore remains one argument even where a shell would split it.
    /// </summary>
    [Theory]
    [InlineData("https://pigmora.example/privacy", "https://pigmora.example/privacy")]
    [InlineData("http://pigmora.example/a b;echo hi", "http://pigmora.example/a%20b;echo%20hi")]
    [InlineData("  https://pigmora.example/terms?x=\"1\"  ", "https://pigmora.example/terms?x=%221%22")]
    public void AWebAddressIsTheLaunchersOnlyArgument(string address, string argument)
    {
        Assert.True(WebBrowser.Open(address));

        var start = Assert.Single(started);
        Assert.Equal("xdg-open", start.FileName);
        Assert.False(start.UseShellExecute);
        // ArgumentList passes its entry on as a single argument without any quoting by the caller.
        // Arguments must stay empty, because Process.Start refuses a start info that fills both.
        Assert.Equal([argument], start.ArgumentList);
        Assert.Empty(start.Arguments);
    }

    /// <summary>
    /// The rows cover other schemes, text that a launcher would read as an option, an address
    /// without a scheme, and empty or missing input. Open has to return false before it reaches the
    /// starter.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://pigmora.example/")]
    [InlineData("--help")]
    [InlineData("pigmora.example/privacy")]
    [InlineData("")]
    [InlineData(null)]
    public void AnythingButAnHttpOrHttpsAddressIsRefusedAndLogged(string? address)
    {
        Assert.False(WebBrowser.Open(address));

        Assert.Empty(started);
        Assert.Contains(host.LogMessages, line => line.Contains("not an http or https address", StringComparison.Ordinal));
    }

    [Fact]
    public void ALauncherThatCannotStartIsLoggedNotThrown()
    {
        // This replaces the recording starter. Win32Exception is what Process.Start throws when
        // the program cannot be run, and Open has to turn it into false and a log line.
        WebBrowser.Starter = _ => throw new System.ComponentModel.Win32Exception("no launcher");

        Assert.False(WebBrowser.Open("https://pigmora.example/"));
        Assert.Contains(host.LogMessages, line => line.Contains("could not be started", StringComparison.Ordinal));
    }

    [Fact]
    public void TheAddressesAreSettingsAndAnUnsafeOneKeepsTheBuiltIn()
    {
        // Each setting is judged by itself: the https address is taken, while the file address
        // falls back to the built-in terms and is logged under its key.
        File.WriteAllText(Path.Combine(host.DataPath, WebAddresses.FileName), """{"PrivacyPolicy": "https://other.example/p", "Terms": "file:///etc/passwd"}""");

        var addresses = WebAddresses.Current;

        Assert.Equal("https://other.example/p", addresses.PrivacyPolicy);
        Assert.Equal(WebAddresses.BuiltInTerms, addresses.Terms);
        Assert.Contains(host.LogMessages, line => line.Contains("\"Terms\"", StringComparison.Ordinal));
    }

    [Fact]
    public void AnUnreadableAddressFileKeepsTheBuiltInAddresses()
    {
        // The text is not valid JSON, so no setting can be read, and both addresses fall back
        // without an exception.
        File.WriteAllText(Path.Combine(host.DataPath, WebAddresses.FileName), "{ not json");

        Assert.Equal((WebAddresses.BuiltInPrivacyPolicy, WebAddresses.BuiltInTerms), (WebAddresses.Current.PrivacyPolicy, WebAddresses.Current.Terms));
    }

    public void Dispose() => host.Dispose();
}

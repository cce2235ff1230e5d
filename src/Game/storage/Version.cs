using System.Globalization;
using System.Reflection;

/// <summary>The constants of this build, the environment its branch selects and the version text.</summary>
public static class Version
{
    public const string BuildNumber = "10962";

    public const string MasterBranch = "master";

    /// <summary>Seconds since 1970-01-01 00:00 UTC.</summary>
    public const int BuildDate = 1599818303;

    public static readonly DateTime UnixOrigin = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The source revision the build was made from, as the build tools recorded it (zeros when they did not).</summary>
    public static readonly string Commit = ReadCommit();

    private static readonly string BuiltBranch = ReadBranch();

    /// <summary>
    /// The branch the build was made from: "master" unless the build was made with another
    /// (dotnet build -p:PigmoraBranch=NAME); a test can run the game as another branch's build.
    /// </summary>
    public static string Branch
    {
        get => Runtime.HasCurrent ? Runtime.Current.Service<BuildBranch>().Name : MasterBranch;
        internal set => Runtime.Current.Service<BuildBranch>().Name = value;
    }

    public static VersionEnvironment Environment => EnvironmentOf(Branch);

    public static bool IsMaster => Environment == VersionEnvironment.Master;

    public static string VersionIdentifier => Identify(Application.Version, Branch);

    public static DateTime UnixToDateTime(long seconds) => UnixOrigin.AddSeconds(seconds);

    public static VersionEnvironment EnvironmentOf(string branch) => branch switch
    {
        MasterBranch => VersionEnvironment.Master,
        "stage" => VersionEnvironment.Stage,
        _ => VersionEnvironment.Dev,
    };

    /// <summary>The version text of a build of the given application version and branch.</summary>
    public static string Identify(string applicationVersion, string branch)
    {
        var text = "v. " + applicationVersion + "(" + BuildNumber + ")";
        if (EnvironmentOf(branch) != VersionEnvironment.Master)
        {
            text += "\n " + branch + " " + UnixToDateTime(BuildDate).ToString("d", CultureInfo.CurrentCulture);
        }

        return text;
    }

    private static string ReadCommit()
    {
        var informational = typeof(Version).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? string.Empty;
        var plus = informational.IndexOf('+', StringComparison.Ordinal);
        var revision = plus < 0 ? string.Empty : informational[(plus + 1)..];
        return revision.Length == 40 && revision.All(char.IsAsciiHexDigit) ? revision : new string('0', 40);
    }

    private static string ReadBranch()
        => typeof(Version).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(entry => entry.Key == nameof(Branch))?.Value is { Length: > 0 } branch ? branch : MasterBranch;

    private sealed class BuildBranch
    {
        public string Name = BuiltBranch;
    }
}

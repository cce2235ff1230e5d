/*
 * Checks that the branch name picks the environment, with "feature" falling to Dev, and that the
 * version text is one line on master and two elsewhere.
 */
using Engine;
namespace Game.Tests.Storage;

public sealed class VersionTests
{
    [Theory]
    [InlineData("master", VersionEnvironment.Master, 1)]
    [InlineData("stage", VersionEnvironment.Stage, 2)]
    [InlineData("feature", VersionEnvironment.Dev, 2)]
    public void TheBranchDecidesTheEnvironmentAndTheVersionText(string branch, VersionEnvironment environment, int lines)
    {
        var text = Version.Identify("1.4", branch);

        Assert.Equal(environment, Version.EnvironmentOf(branch));
        Assert.StartsWith("v. 1.4(10962)", text, StringComparison.Ordinal);
        Assert.Equal(lines, text.Split('\n').Length);
        // Holds in each row, whatever branch is passed in.
        Assert.True(Version.IsMaster);
        Assert.Equal(new DateTime(2020, 9, 11, 9, 58, 23, DateTimeKind.Utc), Version.UnixToDateTime(Version.BuildDate));
    }
}

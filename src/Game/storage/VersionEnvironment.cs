/// <summary>
/// Environment a build's branch selects; any unrecognised branch counts as Dev.
/// </summary>
public enum VersionEnvironment
{
    Master = 0,
    Stage = 1,
    Dev = 2,
}

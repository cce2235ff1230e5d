namespace LevelKit;

/// <summary>Where the tools find the game's files: from the folder they run in, upwards to the solution.</summary>
public static class Repository
{
    public static string Root
    {
        get
        {
            for (var folder = new DirectoryInfo(Directory.GetCurrentDirectory()); folder is not null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, "Pigmora.sln")))
                {
                    return folder.FullName;
                }
            }

            throw new DirectoryNotFoundException("Run the level tools inside the game's repository.");
        }
    }

    /// <summary>The content's resource folder, which the game's resource loader reads beside the program.</summary>
    public static string Resources => Path.Combine(Root, "src", "Content", "Resources");

    public static string Levels => Path.Combine(Resources, "Levels");

    public static string Pictures => Path.Combine(Root, "tools", "LevelGenerator", "Pictures");

    /// <summary>The value after an option on the command line, or the fallback.</summary>
    public static int Option(string[] args, string name, int fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1], System.Globalization.CultureInfo.InvariantCulture) : fallback;
    }

    public static string Option(string[] args, string name, string fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : fallback;
    }
}

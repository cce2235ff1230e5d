/*
 * Exercises Resources with registered objects and factories and with files in a temporary folder.
 * The constructor points the static registry at a new folder, then a test registers assets or
 * writes files, loads them and checks the result. A failed load is expected to answer null and
 * leave an entry in the headless host's log.
 */
using System.Text;
using Engine.Hosting;

namespace Engine.Tests;

public sealed class ResourceTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly TempFolder folder = new();

    public ResourceTests() => Resources.Registry.Folder = folder.Path;

    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void RegisteredResourceIsMadeOnceAndShared()
    {
        var made = 0;
        // The counter rises each time the factory runs, so 1 after two loads proves that the
        // second was served from the first.
        Resources.Registry.Register("Config/Settings", () => new List<int> { ++made });

        var first = Resources.Load<List<int>>("Config/Settings");
        var second = Resources.Load<List<int>>("Config/Settings");

        Assert.Same(first, second);
        Assert.Equal(1, made);
    }

    [Fact]
    public void TextFileIsFoundByPathWithoutItsExtension()
    {
        Directory.CreateDirectory(folder.File("Levels"));
        // The byte order mark must not reach Text, and the Cyrillic letter takes two bytes in
        // UTF-8, so a wrong decoding would show.
        File.WriteAllBytes(folder.File("Levels/Level1.xml"), [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes("<Level>Ж</Level>")]);

        var asset = Resources.Load<TextAsset>("Levels/Level1");

        Assert.Equal("<Level>Ж</Level>", asset?.Text);
        Assert.Equal("Level1", asset?.Name);
    }

    /// <summary>
    /// The second and third paths point outside the resource folder and must fail just like an
    /// absent file.
    /// </summary>
    [Theory]
    [InlineData("Levels/Level999")]
    [InlineData("../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("Config/Settings")]
    public void MissingResourceAnswersNullAndIsLogged(string path)
    {
        // Registered, but as another type than the one asked for.
        Resources.Registry.Register("Config/Settings", "not a text asset");

        var asset = Resources.Load<TextAsset>(path);

        Assert.Null(asset);
        Assert.Contains(host.Log, entry => entry.Type == LogType.Warning && entry.Message.Contains(path, StringComparison.Ordinal));
    }

    [Fact]
    public void FileThatCannotBeReadAnswersNullAndIsLogged()
    {
        Directory.CreateDirectory(folder.File("Levels"));
        // The link's target does not exist, so the name is found but opening it fails. That is
        // logged as an error, not as the warning for a missing resource.
        File.CreateSymbolicLink(folder.File("Levels/Level2.xml"), folder.File("Levels/gone.xml"));

        var asset = Resources.Load<TextAsset>("Levels/Level2");

        Assert.Null(asset);
        Assert.Contains(host.Log, entry => entry.Type == LogType.Error && entry.Message.Contains("Levels/Level2", StringComparison.Ordinal));
    }

    [Fact]
    public void LoadAllMakesOnlyWhatCanBeOfTheType()
    {
        var made = new List<string>();
        Resources.Registry.Register("Settings/Typed", () => Made(made, "Typed", new List<int>()));
        // Registered as object, so only making it shows that it is a list. The atlas is registered
        // as a string, which can never be one, so its factory must not run.
        Resources.Registry.Register<object>("Settings/Untyped", () => Made(made, "Untyped", new List<int>()));
        Resources.Registry.Register("Art/Atlas", () => Made(made, "Atlas", "atlas"));

        Assert.Equal(2, Resources.LoadAll<List<int>>().Count);
        Assert.Equal(["Typed", "Untyped"], made);
        // Both lists are made by now, so asking for them by interface runs no factory again.
        Assert.Equal(2, Resources.LoadAll<IList<int>>().Count);
        Assert.Equal(["Typed", "Untyped"], made);
    }

    [Fact]
    public void AsyncLoadAnswersOnTheNextFrame()
    {
        Resources.Registry.Register("Config/Settings", "settings");

        var request = Resources.LoadAsync<string>("Config/Settings");
        Assert.False(request.IsDone);
        host.Step();

        Assert.True(request.IsDone);
        Assert.Equal("settings", request.Asset);
    }

    private static T Made<T>(List<string> made, string name, T asset)
    {
        made.Add(name);
        return asset;
    }
}

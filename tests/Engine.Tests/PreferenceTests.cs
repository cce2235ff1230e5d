/*
 * Checks that preferences and the device identifier persist in a data folder and survive damaged
 * files. Most tests call Run several times on the same temporary folder: each call starts a host,
 * runs the body, steps one frame so that changes reach the disk, and disposes the host, so the
 * next call acts as a later start of the game. Around these runs the tests damage, delete or block
 * files directly. The identifier is kept in its own file and copied into the preferences, and each
 * place can restore the other.
 */
using Engine.Hosting;

namespace Engine.Tests;

/// <summary>Stored preferences and the device identifier, over a data folder that outlives each runtime.</summary>
public sealed class PreferenceTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string PreferenceFile => folder.File(PreferenceStore.FileName);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ValuesSurviveIntoTheNextRun()
    {
        Run(_ => Preferences.SetString("coins", "120"));

        Run(_ => Assert.Equal("120", Preferences.GetString("coins")));
    }

    [Fact]
    public void ChangedValueIsOnDiskAtTheEndOfTheFrameWithoutAQuit()
    {
        using var host = new HeadlessHost(dataPath: folder.Path);
        Preferences.SetString("level", "7");

        host.Step();

        // A separate store reads the file while the host is still open, so the value cannot come
        // from memory or from a save at shutdown.
        Assert.Equal("7", new PreferenceStore(folder.Path).GetString("level"));
    }

    [Fact]
    public void HalfWrittenTemporaryFileBesideAGoodOneLosesNothing()
    {
        Run(_ => Preferences.SetString("coins", "120"));
        // Stands for a save that broke off before it replaced the real file. The load must ignore
        // it, and the next save must get past it.
        File.WriteAllText(PreferenceFile + ".tmp", "{\"coins\":\"9");

        Run(host =>
        {
            Assert.Equal("120", Preferences.GetString("coins"));
            Preferences.SetString("stars", "3");
            host.Step();
            Assert.DoesNotContain(host.Log, entry => entry.Type == LogType.Error);
        });

        Run(_ => Assert.Equal(("120", "3"), (Preferences.GetString("coins"), Preferences.GetString("stars"))));
    }

    [Theory]
    [InlineData("{\"coins\":\"12")]
    [InlineData("null")]
    [InlineData("[\"coins\", \"120\"]")]
    public void CorruptFileIsMovedAsideLoggedAndTheGameStartsFromDefaults(string damaged)
    {
        // Damaged copies kept from earlier runs in this second and the next must survive.
        var now = DateTime.UtcNow;
        var earlier = new[] { now, now.AddSeconds(1) }.Select(time => $"{PreferenceFile}.corrupt-{time:yyyyMMddHHmmss}").ToArray();
        foreach (var copy in earlier)
        {
            File.WriteAllText(copy, "earlier");
        }

        File.WriteAllText(PreferenceFile, damaged);

        Run(host =>
        {
            Assert.Equal("none", Preferences.GetString("coins", "none"));
            Assert.Contains(host.Log, entry => entry.Type == LogType.Error);
            Preferences.SetString("coins", "5");
        });

        var asides = Directory.GetFiles(folder.Path, PreferenceStore.FileName + ".corrupt-*");
        Assert.All(earlier, copy => Assert.Equal("earlier", File.ReadAllText(copy)));
        // Exactly one new copy, holding the damaged text unchanged, may appear next to the two
        // planted ones.
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(asides.Except(earlier))));
        Run(_ => Assert.Equal("5", Preferences.GetString("coins")));
    }

    /// <summary>
    /// The unusable entries are a null, values that are not strings, and a key whose encoded part
    /// cannot be decoded. The second file holds three of them yet gives one warning.
    /// </summary>
    [Theory]
    [InlineData("{\"coins\":\"120\",\"lives\":null}")]
    [InlineData("{\"lives\":5,\"coins\":\"120\",\"bonus\":{\"a\":\"1\"},\"days\":[\"1\"]}")]
    [InlineData("{\"coins\":\"120\",\"\\u0001utf16:bGl2ZXM=\":\"!not base64!\"}")]
    public void EntriesTheStoreCannotUseAreDroppedWithOneWarningAndTheRestLoadsAndSaves(string file)
    {
        File.WriteAllText(PreferenceFile, file);

        Run(host =>
        {
            Assert.Equal("120", Preferences.GetString("coins"));
            Assert.False(Preferences.HasKey("lives"));
            Preferences.SetString("stars", "3");
            host.Step();
            Assert.Single(host.Log, entry => entry.Type == LogType.Warning);
            Assert.DoesNotContain(host.Log, entry => entry.Type is LogType.Error or LogType.Exception);
        });

        // The complete file is kept aside, because the dropped entries would otherwise be lost
        // with the next save.
        var original = Assert.Single(Directory.GetFiles(folder.Path, PreferenceStore.FileName + ".corrupt-*"));
        Assert.Equal(file, File.ReadAllText(original));
        Run(_ => Assert.Equal(("120", "3"), (Preferences.GetString("coins"), Preferences.GetString("stars"))));
    }

    [Fact]
    public void FileThatIsNotUtf8IsMovedAsideByteForByteInsteadOfRewritten()
    {
        // In UTF-8 the byte 0xE9 opens a three-byte sequence, and the quote after it cannot
        // continue one, so the text is invalid. Decoding it leniently and saving would lose the
        // byte for good.
        byte[] latin1 = [.. "{\"name\":\"caf"u8, 0xE9, .. "\"}"u8];
        File.WriteAllBytes(PreferenceFile, latin1);

        Run(host =>
        {
            Assert.Equal("none", Preferences.GetString("name", "none"));
            Assert.Contains(host.Log, entry => entry.Type == LogType.Error);
            Preferences.SetString("coins", "5");
        });

        Assert.Equal(latin1, File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder.Path, PreferenceStore.FileName + ".corrupt-*"))));
        Run(_ => Assert.Equal("5", Preferences.GetString("coins")));
    }

    [Fact]
    public void FileAboveTheDataFileLimitIsMovedAsideUnreadEvenWhenItIsValid()
    {
        // The padding alone is MaxBytes long, so the JSON around it pushes the file over the
        // limit.
        File.WriteAllText(PreferenceFile, $"{{\"coins\":\"120\",\"pad\":\"{new string('a', (int)DataFile.MaxBytes)}\"}}");

        Run(host =>
        {
            Assert.Equal("none", Preferences.GetString("coins", "none"));
            Assert.Contains(host.Log, entry => entry.Type == LogType.Error && entry.Message.Contains("16 MB", StringComparison.Ordinal));
        });

        Assert.Single(Directory.GetFiles(folder.Path, PreferenceStore.FileName + ".corrupt-*"));
    }

    [Fact]
    public void FileWithAByteOrderMarkStillLoads()
    {
        // The three bytes of the mark must be skipped rather than treated as damage; the text
        // after them is valid UTF-8.
        File.WriteAllBytes(PreferenceFile, [0xEF, 0xBB, 0xBF, .. "{\"name\":\"café\"}"u8]);

        Run(_ => Assert.Equal("café", Preferences.GetString("name")));
    }

    [Fact]
    public void FolderThatCannotBeWrittenIsLoggedOnceAndTheValueLandsOnceItCanBe()
    {
        // A folder with the name of the temporary file makes each save fail. Three steps and an
        // explicit Save may log only one error between them, and the value stays pending until the
        // folder is gone.
        var blocker = Directory.CreateDirectory(PreferenceFile + ".tmp");
        using (var host = new HeadlessHost(dataPath: folder.Path))
        {
            Preferences.SetString("coins", "40");
            host.Step(3);
            Preferences.Save();
            Assert.Single(host.Log, entry => entry.Type == LogType.Error);

            blocker.Delete();
            host.Step();
        }

        Run(_ => Assert.Equal("40", Preferences.GetString("coins")));
    }

    [Fact]
    public void DeviceIdentifierIsMadeOnceAndKept()
    {
        string first = string.Empty;
        Run(_ => first = SystemInfo.DeviceUniqueIdentifier);

        Run(_ => Assert.Equal(first, SystemInfo.DeviceUniqueIdentifier));
        Assert.True(Guid.TryParse(first, out _));
        using var elsewhere = new HeadlessHost();
        Assert.NotEqual(first, SystemInfo.DeviceUniqueIdentifier);
    }

    [Theory]
    [InlineData("")]
    [InlineData("cut short")]
    [InlineData("garbage")]
    [InlineData("deleted")]
    public void DamagedIdentifierFileIsRestoredFromTheCopyInThePreferences(string damage)
    {
        var first = IdentifierOfARun();
        Damage(damage, first);

        Run(host =>
        {
            Assert.Equal(first, SystemInfo.DeviceUniqueIdentifier);
            Assert.DoesNotContain(host.Log, entry => entry.Type is LogType.Error or LogType.Exception);
        });

        // Parsing first makes the check independent of how the GUID is written in the file, while
        // "N" gives the 32 digits without hyphens that the property returns.
        Assert.Equal(first, Guid.Parse(File.ReadAllText(IdentifierFile)).ToString("N"));
    }

    [Fact]
    public void LostCopyInThePreferencesIsRestoredFromTheIdentifierFile()
    {
        var first = IdentifierOfARun();
        File.Delete(PreferenceFile);
        // This run finds only the identifier file and must write the copy back, since that file is
        // deleted next and leaves the copy as the only source.
        Assert.Equal(first, IdentifierOfARun());

        File.Delete(IdentifierFile);

        Assert.Equal(first, IdentifierOfARun());
    }

    [Fact]
    public void APreferenceNamedLikeTheStoresOwnEntriesStaysApartFromTheCopy()
    {
        var first = IdentifierOfARun();
        Run(_ => Preferences.SetString("\u0001device-id", "mine"));
        File.Delete(IdentifierFile);

        // The two values must not share one entry: the identifier still comes back after its file
        // is gone, and "mine" is not taken for it.
        Run(_ => Assert.Equal((first, "mine"), (SystemInfo.DeviceUniqueIdentifier, Preferences.GetString("\u0001device-id"))));
    }

    [Fact]
    public void WhenNeitherPlaceCanBeReadTheDamagedFileIsKeptAsideTheLossLoggedAndANewIdentityKept()
    {
        var first = IdentifierOfARun();
        File.WriteAllText(IdentifierFile, "garbage");
        // With the file unreadable and the copy gone, nothing can restore the first identifier.
        // The new one must then be stored, as the last run checks.
        File.Delete(PreferenceFile);

        var second = string.Empty;
        Run(host =>
        {
            second = SystemInfo.DeviceUniqueIdentifier;
            Assert.Contains(host.Log, entry => entry.Type == LogType.Error);
        });

        Assert.NotEqual(first, second);
        Assert.Equal("garbage", File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Path, SystemInfo.DeviceIdFileName + ".corrupt-*"))));
        Assert.Equal(second, IdentifierOfARun());
    }

    [Fact]
    public void FolderInThePlaceOfTheIdentifierFileDoesNotStopTheStart()
    {
        var first = IdentifierOfARun();
        Damage("folder", first);
        Assert.Equal(first, IdentifierOfARun());

        // While the copy existed, the first identifier survived the blocked file. Without it a new
        // one is made, and the folder must end up moved aside so that a real file can take its
        // place.
        File.Delete(PreferenceFile);
        var fresh = IdentifierOfARun();

        Assert.NotEqual(first, fresh);
        Assert.Single(Directory.GetDirectories(folder.Path, SystemInfo.DeviceIdFileName + ".corrupt-*"));
        Assert.Equal(fresh, File.ReadAllText(IdentifierFile));
    }

    private string IdentifierFile => folder.File(SystemInfo.DeviceIdFileName);

    private string IdentifierOfARun()
    {
        var identifier = string.Empty;
        Run(_ => identifier = SystemInfo.DeviceUniqueIdentifier);
        return identifier;
    }

    private void Damage(string damage, string identifier)
    {
        switch (damage)
        {
            case "deleted":
                File.Delete(IdentifierFile);
                break;
            case "folder":
                File.Delete(IdentifierFile);
                // The subfolder keeps the folder from being empty, so a plain Directory.Delete
                // would fail on it.
                Directory.CreateDirectory(Path.Combine(IdentifierFile, "inside"));
                break;
            case "cut short":
                // Cuts the 32 digits to 20, which no longer parse as a GUID.
                File.WriteAllText(IdentifierFile, identifier[..20]);
                break;
            default:
                File.WriteAllText(IdentifierFile, damage);
                break;
        }
    }

    private void Run(Action<HeadlessHost> body)
    {
        using var host = new HeadlessHost(dataPath: folder.Path);
        body(host);
        host.Step();
    }
}

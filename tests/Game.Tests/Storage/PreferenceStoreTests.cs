/*
 * Tests the two schemes by which DataBase keeps values: Set and Get with their companions, and the
 * hashed one behind SetString and the typed getters and setters. Many cases write, restart the
 * StorageTestHost, create the store again and read, so that they see what was saved and not what
 * memory held. Others damage a stored value, supply a cipher settings file or pass malformed
 * lists, and expect a default or the built-in key plus a log line, not an exception.
 */
using Engine;
using System.Globalization;
using Utility;

namespace Game.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly StorageTestHost game = new();

    public PreferenceStoreTests() => StorageTestHost.CreateStore();

    /// <summary>
    /// These texts break careless encodings: lone surrogates, which UTF-8 encoders normally
    /// replace, code units near 0xFFFF, where adding an offset wraps, and empty strings. The long
    /// one has 5000 + 3000 = 8000 units; its last, 2999 * 21 = 62979, still fits a char, and the
    /// run passes through the surrogate range.
    /// </summary>
    public static TheoryData<string, string> Texts => new()
    {
        { "plain", "value" },
        { "near the top \uFFFF\uFFFE\uFFF0", "\uFFFF\uFFEA\uFFE9 wraps" },
        { "lone high \uD800 and low \uDFFF", "\uDBFF alone \uDC00" },
        { "empty value", string.Empty },
        { string.Empty, "empty key" },
        { "long", new string('\uD7FF', 5000) + string.Concat(Enumerable.Range(0, 3000).Select(i => (char)(i * 21))) },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void BothSchemesGiveBackEveryCodeUnitAfterARestart(string key, string value)
    {
        DataBase.Set(key, value);
        DataBase.SetString(key, value);
        // The same key was written under both schemes, and both values must now come back from
        // what was saved.
        game.Restart();
        StorageTestHost.CreateStore();

        Assert.True(DataBase.Has(key));
        Assert.Equal(value, DataBase.Get(key));
        Assert.True(DataBase.HasString(key));
        Assert.Equal(value, DataBase.GetString(key));
    }

    [Fact]
    public void AHashedValueWrittenBeforeTheStoreExistsIsFoundAfterwards()
    {
        // Drops the store made by the constructor, so the next write happens with none in place.
        game.Restart();
        DataBase.SetInt("early", 41);
        StorageTestHost.CreateStore();

        Assert.Equal(41, DataBase.GetInt("early", 0));
    }

    [Fact]
    public void TheTwoSchemesAreSeparateAndAbsentKeysReadAsTheirMarkers()
    {
        DataBase.Set("shared", "scrambled");
        DataBase.SetString("shared", "hashed");

        Assert.Equal("scrambled", DataBase.Get("shared"));
        Assert.Equal("hashed", DataBase.GetString("shared"));
        // Get answers an absent key with the text "null", so Has is the way to ask whether a key
        // exists. The hashed scheme answers with the empty string.
        Assert.Equal("null", DataBase.Get("never"));
        Assert.False(DataBase.Has("never"));
        Assert.Equal(string.Empty, DataBase.GetString("never"));
        // Delete reaches just the first scheme; the hashed entry of the same name stays.
        DataBase.Delete("shared");
        Assert.False(DataBase.Has("shared"));
        Assert.True(DataBase.HasString("shared"));
    }

    /// <summary>
    /// Spaces around a number or a bool are accepted, but a fraction is no int, an exponent no long
    /// and a decimal comma no float. Dates are stored as ticks: a negative count and one too large
    /// for a long both give DateTime.MinValue.
    /// </summary>
    public static TheoryData<string, string?, object> TypedReads => new()
    {
        // getter, stored text (null: absent), expected
        { "int", null, 7 }, { "int", " 42 ", 42 }, { "int", "-3", -3 }, { "int", "4.5", 7 }, { "int", "", 7 }, { "int", "x", 7 },
        { "long", null, 7L }, { "long", "9000000000", 9000000000L }, { "long", "9e3", 7L },
        { "float", null, 7f }, { "float", "2.5", 2.5f }, { "float", "-1E-3", -0.001f }, { "float", "2,5", 7f }, { "float", "abc", 7f },
        { "bool", null, true }, { "bool", "False", false }, { "bool", " true ", true }, { "bool", "yes", true }, { "bool", "", true },
        { "date", null, DateTime.MinValue }, { "date", "630822816000000000", new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc) },
        { "date", "-5", DateTime.MinValue }, { "date", "99999999999999999999", DateTime.MinValue }, { "date", "soon", DateTime.MinValue },
    };

    [Theory]
    [MemberData(nameof(TypedReads))]
    public void TypedGettersGiveTheirDefaultForAbsentOrUnparsableText(string getter, string? stored, object expected)
    {
        if (stored is not null)
        {
            DataBase.SetString("typed", stored);
        }

        // The arms have no common type, so each result is boxed as its own type; that is why the
        // expected values are written 7, 7L or 7f.
        object actual = getter switch
        {
            "int" => DataBase.GetInt("typed", 7),
            "long" => DataBase.GetLong("typed", 7),
            "float" => DataBase.GetFloat("typed", 7f),
            "bool" => DataBase.GetBool("typed", true),
            _ => DataBase.GetDateTime("typed"),
        };

        Assert.Equal(expected, actual);
    }

    [Fact]
    public void DatesComeBackInUtcWhateverKindWasWritten()
    {
        var local = new DateTime(2024, 3, 5, 10, 0, 0, DateTimeKind.Local);
        DataBase.SetDateTime("date", local);

        var read = DataBase.GetDateTime("date");

        // DateTime equality compares ticks and ignores the kind, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Utc, read.Kind);
        Assert.Equal(local.ToUniversalTime(), read);
        Assert.Equal(new DateTime(1999, 1, 1), DataBase.GetDateTime("absent", new DateTime(1999, 1, 1)));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    [InlineData("ar-SA")]
    public void NumbersAreStoredTheSameOnEveryMachine(string culture)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            DataBase.SetFloat("zoom", 45.5f);
            DataBase.SetInt("coins", -1200);
            // Switched back before reading, so that just the writing is tested: a German format
            // would have stored "45,5".
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

            Assert.Equal("45.5", DataBase.GetString("zoom"));
            Assert.Equal("-1200", DataBase.GetString("coins"));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// The first text is not base64 at all; the second has the form of base64 and must still fail
    /// to decode.
    /// </summary>
    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAAAAAAAAAA=")]
    public void AValueThatCannotBeDecodedReadsAsAbsentAndStaysStored(string damaged)
    {
        DataBase.SetInt("gold", 500);
        // The stored name is not the plain "probe", so it is found by watching which new key the
        // write adds.
        var hashedKey = NewPreferenceKey(() => DataBase.SetString("probe", "x"));
        Preferences.SetString(hashedKey, damaged);

        Assert.Equal(string.Empty, DataBase.GetString("probe"));
        Assert.Equal(9, DataBase.GetInt("probe", 9));
        // A failed read leaves the damaged text in place; it is neither deleted nor overwritten.
        Assert.Equal(damaged, Preferences.GetString(hashedKey));
        Assert.Contains(game.Host.LogMessages, message => message.Contains("\"probe\" cannot be decoded", StringComparison.Ordinal));
    }

    [Fact]
    public void ACipherSettingsFileInTheDataFolderReplacesTheBuiltInKey()
    {
        // Written under the built-in key, so once the file's key is in use it can no longer be
        // decoded and reads as absent.
        DataBase.SetString("secret", "built-in");
        game.WriteDataFile(StoreCipherSettings.FileName, "{\"Key\": \"0123456789ABCDEF\", \"Iv\": \"FEDCBA9876543210\"}");
        game.Restart();
        StorageTestHost.CreateStore();

        Assert.Equal(string.Empty, DataBase.GetString("secret"));
        DataBase.SetString("secret", "own key");
        Assert.Equal("own key", DataBase.GetString("secret"));
    }

    [Theory]
    [InlineData("{\"Key\": \"0101010101010101\", \"Iv\": \"0000000000000000\"}")]
    [InlineData("{\"Key\": \"12\"}")]
    [InlineData("not json")]
    public void AnUnusableCipherSettingsFileKeepsTheBuiltInKey(string file)
    {
        // Serves as the witness: this value reads back only while the key it was written with is
        // still in use.
        DataBase.SetString("secret", "kept");
        game.WriteDataFile(StoreCipherSettings.FileName, file);
        game.Restart();
        StorageTestHost.CreateStore();

        Assert.Equal("kept", DataBase.GetString("secret"));
        Assert.Contains(game.Host.LogMessages, message => message.Contains("the built-in key stays", StringComparison.Ordinal));
    }

    [Fact]
    public void ACipherSettingsFileAboveTheDataFileLimitIsNotReadAndTheBuiltInKeyStays()
    {
        DataBase.SetString("secret", "kept");
        // The key and the vector are those of the accepted file, so the padding, as long as the
        // whole limit, is the one reason to refuse it.
        game.WriteDataFile(StoreCipherSettings.FileName, $"{{\"Key\": \"0123456789ABCDEF\", \"Iv\": \"FEDCBA9876543210\", \"Pad\": \"{new string('a', (int)DataFile.MaxBytes)}\"}}");
        game.Restart();
        StorageTestHost.CreateStore();

        Assert.Equal("kept", DataBase.GetString("secret"));
        Assert.Contains(game.Host.LogMessages, message => message.Contains("16 MB", StringComparison.Ordinal));
    }

    [Fact]
    public void ListsAreStoredAsBareJsonArrays()
    {
        DataBase.SetList("list", new List<int> { 3, 1, 2 });

        Assert.Equal("[3,1,2]", DataBase.GetString("list"));
        Assert.Equal(new[] { 3, 1, 2 }, DataBase.GetList<int>("list"));
        Assert.Empty(DataBase.GetList<int>("absent"));
        Assert.Equal("[]", JsonListUtility.ListToJson(new List<int>(), true));
        // An item is indented by four spaces and the closing bracket by two, as for an array one
        // level inside an object. Line endings are made equal so that the check holds on each
        // platform.
        Assert.Equal("[\n    5\n  ]", JsonListUtility.ListToJson(new List<int> { 5 }, true).ReplaceLineEndings("\n"));
        Assert.Empty(JsonListUtility.JsonToList<int>("[]"));
        Assert.Empty(JsonListUtility.JsonToList<int>("[1,"));
    }

    /// <summary>Only a whole bare array is a list; anything around or after it makes the text malformed.</summary>
    [Theory]
    [InlineData("[1,")]
    [InlineData("[1],\"Other\":2")]
    [InlineData("[1]]")]
    [InlineData("{\"List\":[1]}")]
    [InlineData("7")]
    public void MalformedListTextReadsAsTheEmptyListAndIsLogged(string json)
    {
        // The case with "Other" matters most for code that wraps the text in an object:
        // {"List":[1],"Other":2} would be valid JSON, yet the input is not a bare array.
        Assert.Empty(JsonListUtility.JsonToList<int>(json));
        Assert.Contains(game.Host.LogMessages, message => message.StartsWith("A JSON list cannot be read", StringComparison.Ordinal));
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Returns the one key that the action adds to the preference file, found by comparing the keys
    /// before and after. Single throws when the action adds none or several, so it must write a key
    /// that was not there yet.
    /// </summary>
    private static string NewPreferenceKey(Action write)
    {
        var file = Path.Combine(Runtime.Current.DataPath, PreferenceStore.FileName);
        IEnumerable<string> StoredKeys()
        {
            // Saving first brings the file up to date with memory; without a file there are no
            // keys yet.
            Preferences.Save();
            return File.Exists(file) ? System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!.Keys : [];
        }

        var before = StoredKeys().ToList();
        write();
        return StoredKeys().Except(before).Single();
    }
}

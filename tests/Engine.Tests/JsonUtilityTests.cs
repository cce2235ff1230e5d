/*
 * Checks how JsonUtility writes objects as JSON text and reads them back, using small nested types
 * whose initialisers and member kinds make each rule visible. The writing tests compare exact
 * text, the reading tests check fields, and the round trip joins both directions. Blank text and a
 * JSON null give no object, while malformed text, a value that does not fit its field, an
 * unsuitable top-level type or a self-reference must end in ArgumentException.
 */
using System.Globalization;

namespace Engine.Tests;

public sealed class JsonUtilityTests
{
    public enum Mode
    {
        Slow,
        Fast,
        Turbo,
    }

    [Fact]
    public void PublicFieldsGoOutInOrderWithEnumsAsNumbersAndNothingElse()
    {
        // Entry also has a static field, a readonly field, a dictionary and a property; none may
        // show up in the text, and the exact comparison fails if one leaks out. Turbo is the third
        // enum member and is written as 2.
        var entry = new Entry { Key = "play", Count = 3, Ratio = 0.5f, Mode = Mode.Turbo };
        entry.Pairs.Add(new Pair { Lang = "ru", Value = "Играть \"сейчас\"" });

        Assert.Equal(
            "{\"Key\":\"play\",\"Count\":3,\"Ratio\":0.5,\"Mode\":2,\"Pairs\":[{\"Lang\":\"ru\",\"Value\":\"Играть \\\"сейчас\\\"\"}],\"Inner\":{\"X\":0,\"Y\":0}}",
            JsonUtility.ToJson(entry));
    }

    [Fact]
    public void PrettyTextIndentsByFourSpaces()
    {
        var wrapper = new Wrapper<int>();
        wrapper.List.AddRange([1, 2]);

        Assert.Equal("{\n    \"List\": [\n        1,\n        2\n    ]\n}", JsonUtility.ToJson(wrapper, prettyPrint: true));
        // An empty list stays on one line as [] instead of opening an indented block.
        Assert.Equal("{\n    \"List\": []\n}", JsonUtility.ToJson(new Wrapper<int>(), prettyPrint: true));
    }

    [Fact]
    public void EveryKindOfFieldComesBackAsItWent()
    {
        var before = new Everything
        {
            Byte = 200,
            Short = -3,
            Int = int.MinValue,
            Long = long.MaxValue,
            ULong = ulong.MaxValue,
            Float = 0.1f,
            Double = 1e-300,
            Flag = true,
            Text = "a\nб\u0001",
            Missing = null,
            Mode = Mode.Fast,
            Numbers = [3, 1, 2],
            Floats = [1.5f, -0f],
            Words = ["x", "y"],
            Entries = [new Entry { Key = "k", Inner = new Point { X = 4, Y = -5 } }],
            Grid = [[1, 2], [3]],
        };

        var after = JsonUtility.FromJson<Everything>(JsonUtility.ToJson(before))!;

        // Everything has no value equality, so the two texts are compared. A field that was never
        // written would still give equal texts, which is why single fields are checked as well.
        Assert.Equal(JsonUtility.ToJson(before), JsonUtility.ToJson(after));
        Assert.Equal((byte)200, after.Byte);
        Assert.Equal(ulong.MaxValue, after.ULong);
        Assert.Equal(0.1f, after.Float);
        Assert.Equal(Mode.Fast, after.Mode);
        Assert.Equal(new Point { X = 4, Y = -5 }, after.Entries[0].Inner);
        // Missing starts as "set", and an absent name keeps its default, so null here proves that
        // the null was written out and read back.
        Assert.Null(after.Missing);
    }

    [Fact]
    public void NumbersAreWrittenAndReadTheSameWayInEveryCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // Russian formatting uses a decimal comma, so culture-dependent code would write 1,25
            // and break the JSON.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ru-RU");

            Assert.Equal("{\"X\":0,\"Y\":0,\"Scale\":1.25}", JsonUtility.ToJson(new Scaled { Scale = 1.25f }));
            Assert.Equal(2.5f, JsonUtility.FromJson<Scaled>("{\"Scale\":2.5}")!.Scale);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void UnknownNamesAreIgnoredAndAbsentOnesKeepTheirDefaults()
    {
        // Colour has no field, so its whole nested value must be skipped before Count is read. 2.0
        // fits an int because its fraction is zero, whereas 1.5 is refused. Ratio is absent and
        // keeps the 1 from its initialiser.
        var entry = JsonUtility.FromJson<Entry>("{\"Key\":\"k\",\"Colour\":[1,{\"a\":null}],\"Count\":2.0}")!;

        Assert.Equal(("k", 2, 1f), (entry.Key, entry.Count, entry.Ratio));
        Assert.Empty(entry.Pairs);
    }

    [Fact]
    public void OverwriteChangesOnlyTheNamedFields()
    {
        var entry = new Entry { Key = "kept", Count = 1, Inner = new Point { X = 1, Y = 2 } };

        // Inner is merged instead of replaced: only Y is named, so X stays 1.
        JsonUtility.FromJsonOverwrite("{\"Count\":9,\"Inner\":{\"Y\":7}}", entry);

        Assert.Equal(("kept", 9, new Point { X = 1, Y = 7 }), (entry.Key, entry.Count, entry.Inner));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("null")]
    public void NoTextGivesNoObject(string json) => Assert.Null(JsonUtility.FromJson<Entry>(json));

    /// <summary>
    /// With a null second argument the message only has to contain "JSON". Otherwise it must give
    /// the path to the field, with the list index, as in Entry.Pairs[0].Lang. 99999999999 is a
    /// whole number but exceeds int.MaxValue, 2147483647.
    /// </summary>
    [Theory]
    [InlineData("{", null)]
    [InlineData("{\"Count\": }", null)]
    [InlineData("{\"Count\":1,}", null)]
    [InlineData("[1,2]", null)]
    [InlineData("\"text\"", null)]
    [InlineData("{\"Count\":\"three\"}", "Entry.Count")]
    [InlineData("{\"Count\":1.5}", "Entry.Count")]
    [InlineData("{\"Count\":99999999999}", "Entry.Count")]
    [InlineData("{\"Mode\":\"Fast\"}", "Entry.Mode")]
    [InlineData("{\"Pairs\":{}}", "Entry.Pairs")]
    [InlineData("{\"Pairs\":[{\"Lang\":5}]}", "Entry.Pairs[0].Lang")]
    public void MalformedTextIsRefusedWithAClearError(string json, string? where)
    {
        var error = Assert.Throws<ArgumentException>(() => JsonUtility.FromJson<Entry>(json));

        Assert.Contains(where ?? "JSON", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TopLevelMustBeAnObject()
    {
        Assert.Throws<ArgumentException>(() => JsonUtility.ToJson(5));
        Assert.Throws<ArgumentException>(() => JsonUtility.ToJson(new List<int>()));
        // The text is a valid empty object, so it is the requested type that causes the refusal.
        Assert.Throws<ArgumentException>(() => JsonUtility.FromJson<List<int>>("{}"));
    }

    [Fact]
    public void ObjectThatHoldsItselfIsRefusedRatherThanOverflowingTheStack()
    {
        var loop = new Loop();
        loop.Next = loop;

        Assert.Throws<ArgumentException>(() => JsonUtility.ToJson(loop));
    }

    public sealed class Wrapper<T>
    {
        public List<T> List = new();
    }

    public sealed class Pair
    {
        public string Lang = string.Empty;
        public string Value = string.Empty;
    }

    public struct Point
    {
        public int X;
        public int Y;
    }

    public sealed class Scaled
    {
        public int X;
        public int Y;
        public float Scale = 1f;
    }

    public class Entry
    {
        public static int Shared = 4;
        public readonly int Fixed = 1;
        public string Key = string.Empty;
        public int Count;
        public float Ratio = 1f;
        public Mode Mode;
        public List<Pair> Pairs = new();
        public Point Inner;
        public Dictionary<string, int> Lookup = new();

        public string Property { get; set; } = "not stored";
    }

    public sealed class Everything
    {
        public byte Byte;
        public short Short;
        public int Int;
        public long Long;
        public ulong ULong;
        public float Float;
        public double Double;
        public bool Flag;
        public string Text = string.Empty;
        public string? Missing = "set";
        public Mode Mode;
        public int[] Numbers = [];
        public float[] Floats = [];
        public List<string> Words = new();
        public List<Entry> Entries = new();
        public List<int[]> Grid = new();
    }

    public sealed class Loop
    {
        public Loop? Next;
    }
}

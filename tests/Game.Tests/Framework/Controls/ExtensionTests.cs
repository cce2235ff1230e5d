/*
 * Exercises small helper methods, most of them extensions, against a headless engine: transform
 * and layer changes, depth relative to a camera, text, colour parsing, angles and log texts. xUnit
 * makes a new instance of the class for each test, so every test gets its own host, which Dispose
 * shuts down afterwards. Tests that need scene objects build them on that host, call one helper
 * and compare exact results.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Extensions;
using Orvane.Extensions.Engine;
using Orvane.Extensions.System;
using Xunit;

namespace Game.Tests.Framework.Controls;

public sealed class ExtensionTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_fluent_setter_changes_one_coordinate_and_returns_the_receiver()
    {
        var transform = new GameObject("moved").Transform;
        transform.LocalPosition = new Vector3(1f, 2f, 3f);

        Assert.Same(transform, transform.SetLocalPositionY(5f));
        Assert.Equal(new Vector3(1f, 5f, 3f), transform.LocalPosition);
    }

    [Fact]
    public void SetLayer_reaches_every_descendant_inactive_ones_included()
    {
        var root = new GameObject("root");
        var hidden = new GameObject("hidden");
        hidden.Transform.SetParent(root.Transform);
        hidden.SetActive(false);
        var deep = new GameObject("deep");
        // The third node hangs below the inactive one, so the layer change has to pass through an
        // inactive object to reach it.
        deep.Transform.SetParent(hidden.Transform);

        root.SetLayer(7);

        Assert.All([root, hidden, deep], node => Assert.Equal(7, node.Layer));
    }

    [Fact]
    public void AdjustToForeground_falls_back_to_the_main_camera()
    {
        var main = new GameObject("main") { Tag = Camera.MainCameraTag };
        main.Transform.Position = new Vector3(1f, 2f, -10f);
        var camera = main.AddComponent<Camera>();
        var faded = new GameObject("fader") { Layer = 20 };

        // No camera is passed, so the tagged one is used: x and y come from it, and z is -10 plus
        // the near plane plus the distance of 1.
        faded.Transform.AdjustToForeground(1f);

        Assert.Equal(new Vector3(1f, 2f, -10f + camera.NearClipPlane + 1f), faded.Transform.Position);
    }

    [Fact]
    public void Text_helpers_cut_and_fill_placeholders()
    {
        Assert.Equal("abc", StringExtensions.Cut("a-b-c", "-"));
        Assert.Equal("3 of 5", StringExtensions.Replace("{0} of {1}", ("{0}", 3), ("{1}", 5)));
        Assert.Equal("Level", "lEVEL".FirstUpper());
    }

    [Fact]
    public void ColorParser_reads_a_decimal_point_whatever_the_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        // Russian uses a comma as its decimal sign, so a culture-bound parse would not read "0.5"
        // as a half.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ru-RU");
        try
        {
            Assert.Equal(new Color(1f, 0.5f, 0f, 1f), ColorExtension.ColorParser("1,0.5,0,1"));
            // Alpha is not optional: three channels throw instead of getting a default fourth.
            Assert.Throws<IndexOutOfRangeException>(() => ColorExtension.ColorParser("1,0.5,0"));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// Angles run counter-clockwise from the up axis, so a target to the right gives 270, not -90.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 270f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(-1f, 0f, 90f)]
    public void GetRotationPositionZ_turns_the_up_axis_towards_the_target(float x, float y, float angle)
        => Assert.Equal(angle, Pigmora2.Orvane.EngineExtention.TransformExtention.GetRotationPositionZ(Vector2.Zero, new Vector2(x, y)), 3);

    /// <summary>
    /// LINQ's Last throws on an empty sequence; the one called here returns null.
    /// </summary>
    [Fact]
    public void Last_of_an_empty_list_is_none() => Assert.Null(new List<string>().Last());

    [Fact]
    public void The_standard_log_messages_read_as_the_game_writes_them()
    {
        Assert.Equal("The \"Open\" does not handle the \"Left\" case!", DebugExtensions.OutOfRange("Open", "Left"));
        Assert.Equal("The \"camera\" in the method \"Show\" is equal to null", DebugExtensions.Null("Show", "camera"));
    }
}

/*
 * Writes a picture as a binary portable pixmap and reads it back, then feeds the reader malformed
 * files that must give null.
 */
using System.Text;
using Platform.SavedGames;

namespace Game.Tests.Platform;

/// <summary>A saved game's picture file read back: what the service wrote comes back whole, anything else is no picture.</summary>
public sealed class SavedGameImageTests
{
    [Fact]
    public void APictureComesBackAsItWasWritten()
    {
        // Three by two pixels of three bytes make 18 values, all different, so swapped or shifted
        // bytes would show.
        var picture = new SavedGameImage(3, 2, Enumerable.Range(0, 18).Select(value => (byte)(value * 10)).ToArray());

        var read = SavedGameImage.FromPortablePixmap(picture.ToPortablePixmap())!;

        Assert.Equal((3, 2), (read.Width, read.Height));
        Assert.Equal(picture.Rgb, read.Rgb);
    }

    /// <summary>
    /// One pixel needs exactly three bytes, so two and four both fail. The huge size would overflow
    /// a 32-bit byte count.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("P5\n1 1\n255\nabc")]
    [InlineData("P6\n1 1\n255\nab")]
    [InlineData("P6\n1 1\n255\nabcd")]
    [InlineData("P6\n1 1\n65535\nabc")]
    [InlineData("P6\n0 1\n255\n")]
    [InlineData("P6\n999999 999999\n255\nabc")]
    [InlineData("P6\n-1 1\n255\nabc")]
    [InlineData("P6 1 1 255")]
    public void AnythingElseIsNoPicture(string file)
        => Assert.Null(SavedGameImage.FromPortablePixmap(Encoding.ASCII.GetBytes(file)));
}

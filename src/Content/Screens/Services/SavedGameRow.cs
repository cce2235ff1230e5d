using System.Globalization;
using Engine.Sprites;
using Orvane.UI;
using Platform.SavedGames;
using Label = Orvane.UI.Text;

namespace Content.Screens.Services;

/// <summary>One save in the saved-games list: its picture, title, description and time, the row to choose it and the button to delete it.</summary>
/// <param name="Picture">The save's picture shrunk to the row, row 0 at the bottom as textures keep it.</param>
public sealed record SavedGameRow(Button Choose, Button Delete, Texture2D Picture, Label Title, Label Description, Label Time)
{
    public const int PictureWidth = 54;
    public const int PictureHeight = 96;
    public const string TimeFormat = "yyyy-MM-dd HH:mm";

    /// <summary>What a save whose picture is missing or damaged shows in its place.</summary>
    public static readonly Color32 NoPicture = new(214, 209, 201, 255);

    public static string TimeText(SavedGameSnapshot snapshot)
        => snapshot.LastModifiedUtc.ToLocalTime().ToString(TimeFormat, CultureInfo.InvariantCulture);

    public void Show(SavedGameSnapshot snapshot, SavedGameImage? image, bool deletable)
    {
        Title.SetValue(snapshot.Title, true);
        Description.SetValue(snapshot.Description, true);
        Time.SetValue(TimeText(snapshot), true);
        Paint(image);
        Choose.GameObject.SetActive(true);
        Delete.GameObject.SetActive(deletable);
    }

    public void Hide()
    {
        Choose.GameObject.SetActive(false);
        Delete.GameObject.SetActive(false);
    }

    // The nearest pixel of the picture for each of the row's; the picture's rows run from the top.
    private void Paint(SavedGameImage? image)
    {
        if (image is null)
        {
            Picture.Fill(NoPicture);
            Picture.Apply();
            return;
        }

        var pixels = Picture.Pixels;
        for (var y = 0; y < PictureHeight; y++)
        {
            var sourceRow = (PictureHeight - 1 - y) * image.Height / PictureHeight;
            for (var x = 0; x < PictureWidth; x++)
            {
                var at = ((sourceRow * image.Width) + (x * image.Width / PictureWidth)) * 3;
                pixels[(y * PictureWidth) + x] = new Color32(image.Rgb[at], image.Rgb[at + 1], image.Rgb[at + 2], 255);
            }
        }

        Picture.Apply();
    }
}

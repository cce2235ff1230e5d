/*
 * Awake records each object's first state in index-matched lists and resolves the second from the
 * colour types and image names; Switch then picks between the two at each index. Awake must
 * therefore run before the first Switch, and the public lists must keep their order and length
 * afterwards. Visibility and images change at once, while colours fade.
 */
using Engine.Sprites;
using Engine.Tweening;

/// <summary>
/// A two-state switch: in the second state every listed object's visibility is the opposite of the
/// one it was built with, listed images change to their second image and listed sprites take their
/// second colour.
/// </summary>
public class SwithComponent : Behaviour
{
    public const float ColorSeconds = 0.3f;

    public List<GameObject> showHideObjects = new();

    public List<BaseSprite> colorSprites = new();

    public List<ColorType> colors = new();

    public List<BaseSprite> imageSprites = new();

    public List<string> secondImageNames = new();

    private readonly List<bool> firstVisibility = new();
    private readonly List<Color> firstColors = new();
    private readonly List<Color> secondColors = new();
    private readonly List<int> firstImages = new();
    private readonly List<int> secondImages = new();

    private bool first = true;

    public bool IsFirst => first;

    public void Switch(bool toFirst)
    {
        first = toFirst;
        for (var i = 0; i < showHideObjects.Count; i++)
        {
            // An object built hidden (false) gives true == false, hidden, in the first state and
            // false == false, shown, in the second.
            showHideObjects[i].SetActive(toFirst == firstVisibility[i]);
        }

        for (var i = 0; i < imageSprites.Count; i++)
        {
            var id = toFirst ? firstImages[i] : secondImages[i];
            if (imageSprites[i].Collection is { } collection && id >= 0)
            {
                imageSprites[i].SetSprite(collection, id);
            }
        }

        for (var i = 0; i < colorSprites.Count; i++)
        {
            var colorSprite = colorSprites[i];
            Tween.To(() => colorSprite.Color, value => colorSprite.Color = value, toFirst ? firstColors[i] : secondColors[i], ColorSeconds);
        }
    }

    public void Switch() => Switch(!first);

    protected override void Awake()
    {
        firstVisibility.AddRange(showHideObjects.Select(shown => shown.ActiveSelf));
        firstColors.AddRange(colorSprites.Select(colorSprite => colorSprite.Color));
        // Switch reads this list by colour sprite index, so colors needs at least as many entries
        // as colorSprites.
        secondColors.AddRange(colors.Select(color => (Color)Colors.GetGameColor(color)));
        firstImages.AddRange(imageSprites.Select(image => image.SpriteId));
        // An image without a collection gets -1, which Switch skips, and its second name is not
        // read.
        secondImages.AddRange(imageSprites.Select((image, i) => image.Collection?.GetSpriteIdByName(secondImageNames[i]) ?? -1));
    }
}

using Engine.Sprites;
using Engine.Tweening;

/// <summary>Three stars that light green one after another for a result; nothing in the game starts it.</summary>
public class Success : Behaviour
{
    public const float FirstDelay = 1f;
    public const float StarSeconds = 0.3f;

    public static readonly Color32 Unlit = new(103, 111, 121, 255);

    public List<BaseSprite> stars = new();

    public static Success? Current
    {
        get => Runtime.Current.Service<Holder>().Instance;
        private set => Runtime.Current.Service<Holder>().Instance = value;
    }

    /// <summary>Greys and shrinks all three stars, then lights the first <paramref name="starsCount"/> of them.</summary>
    public void Stats(int starsCount, bool task)
    {
        foreach (var star in stars)
        {
            star.Transform.LocalScale = new Vector3(0.8f, 0.8f, 0f);
            star.Color = Unlit;
        }

        StartRoutine(Light(starsCount));
    }

    protected override void Start() => Current = this;

    private IEnumerator Light(int starsCount)
    {
        yield return new WaitForSeconds(FirstDelay);
        for (var i = 0; i < starsCount && i < stars.Count; i++)
        {
            var star = stars[i];
            star.Transform.ScaleTo(1f, StarSeconds);
            Tween.To(() => star.Color, colour => star.Color = colour, (Color)Colors.GetGameColor(ColorType.Green), StarSeconds).SetTarget(star);
            yield return new WaitForSeconds(StarSeconds);
        }
    }

    private sealed class Holder
    {
        public Success? Instance;
    }
}

/// <summary>Tints the sprite beside it with a board colour.</summary>
public class GetColorScript : Behaviour
{
    public ColorType _color = ColorType.Green;

    protected override void Start()
    {
        if (GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Color = Colors.GetGameColor(_color);
        }
    }
}

/// <summary>The axes a screen-fit scaler stretches.</summary>
[Flags]
public enum Axes
{
    Horizontal = 1,
    Vertical = 2,
}

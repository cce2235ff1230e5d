/// <summary>The kinds of the pooled old-style buttons; Emotion is the duel's emotion bubble.</summary>
public enum OldButtonType
{
    Pixel = 0,
    WhitePixel = 1,
    Emotion = 2,
}

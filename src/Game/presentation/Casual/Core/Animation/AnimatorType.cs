namespace Casual.Core.Animation;

/// <summary>The kind of a board animator.</summary>
public enum AnimatorType
{
    Default = 0,
    AR = 1,
}

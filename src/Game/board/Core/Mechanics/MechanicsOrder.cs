namespace Pigmora2.Core.Mechanics;

/// <summary>The order in which post-step mechanics run.</summary>
public static class MechanicsOrder
{
    public const int Default = 0;
    public const int Jelly = 1;
    public const int Turtle = 2;
    public const int Firefly = 3;
    public const int Carpet = 4;
    public const int TimerBomb = 5;
}

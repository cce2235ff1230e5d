/*
 * Tags each board mechanic with a fixed number, None being the zero default.
 */
namespace Pigmora2.Core.Mechanics;

public enum MechanicType
{
    None = 0,
    Jelly = 1,
    Walls = 2,
    Turtle = 3,
    Fireflies = 4,
    NestingDots = 5,
    TimerBomb = 6,
    Carpet = 7,
    Jellyfish = 8,
    ColorBomb = 9,
    HorizontalColorBomb = 10,
}

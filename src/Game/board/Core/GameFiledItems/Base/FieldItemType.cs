/*
 * Numbers the kinds of object a cell can carry; BaseFieldItem sets the cell back to None once its
 * item is used or pooled.
 */
namespace Pigmora2.Core.GameFiledItems.Base;

public enum FieldItemType
{
    None = 0,
    StartPixel = 1,
    Portal = 2,
    AnyColorBomb = 3,
    ColorBomb = 4,
    ObsoleteIceFrozen = 5,
    AnyColor = 6,
    VerticalColorBomb = 7,
    HorizontalColorBomb = 8,
    GoBigItem = 9,
    BoosterPlace = 10,
    ObsoleteEasyFrozen = 11,
    Jelly = 12,
    Turtle = 13,
    Firefly = 14,
    NestingDots = 15,
    TimerBomb = 16,
    FrozenItem = 17,
    Jellyfish = 18,
}

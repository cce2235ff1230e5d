/*
 * Selects the container coordinate ScrollController moves and the gesture direction it follows.
 */
namespace UI.Core.GUI;

public enum ScrollAxis
{
    Horizontal = 0,
    Vertical = 1,
}

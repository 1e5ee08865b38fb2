/*
 * Names the ways in which MovingText can send a number.
 */
namespace Quinteth.Presentation.Hud;

public enum TextDirection
{
    Up,
    Down,
    Left,
    Right,
}

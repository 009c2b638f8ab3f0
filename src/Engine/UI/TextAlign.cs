/*
 * Gives the choices for Text.Align, which starts at Center, not at the zero value Left.
 */
namespace PattyRush.Engine.UI;

public enum TextAlign { Left, Center, Right }

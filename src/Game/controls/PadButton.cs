namespace PattyRush.Game.Controls;

/// <summary>The buttons of a gamepad the game answers: the four face buttons, start, back and the d-pad.</summary>
public enum PadButton { A, B, X, Y, Start, Back, Up, Down, Left, Right }

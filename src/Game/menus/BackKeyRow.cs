namespace PattyRush.Game.Menus;

/// <summary>
/// One row of the back key's table: in <see cref="Scene"/> (and, in the kitchen, the modes
/// <see cref="Modes"/>) with back-key state <see cref="State"/>, do <see cref="Action"/> on the panel
/// <see cref="Panel"/> under "Canvas/<see cref="Parent"/>", ignore further presses for
/// <see cref="Delay"/> seconds, and move to state <see cref="After"/> (null: unchanged).
/// </summary>
public sealed record BackKeyRow(string Scene, int[]? Modes, int State, BackKeyAction Action, string Parent, string Panel, double Delay, int? After);

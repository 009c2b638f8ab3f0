using PattyRush.Engine.Scene;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Menus;

namespace PattyRush.Game.Scenes.GamePlay;

/// <summary>
/// What the kitchen scene's builders share: the nodes they build under and the two controllers their buttons
/// call. <see cref="Scenes.GamePlayScene.Build"/> makes it once and hands it to each builder.
/// </summary>
/// <param name="Canvas">"Canvas", with the scene's <see cref="MenuManager"/>.</param>
/// <param name="Holder">"MainMenu/AnimationHolder", the kitchen itself, back to front.</param>
/// <param name="PopUps">"PopUps", the panels over the kitchen, in front of it.</param>
/// <param name="Manager">The scene's menu controller on "Canvas".</param>
/// <param name="Controller">The kitchen's controller, "LevelGenerator".</param>
public sealed record GamePlayContext(Node Canvas, Node Holder, Node PopUps, MenuManager Manager, LevelGenerator Controller);

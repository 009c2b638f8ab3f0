using PattyRush.Rules;

namespace PattyRush.Game.State;

/// <summary>The values of <see cref="GlobalVariables.SceneToLoad"/>, the numbers of <see cref="SceneTarget"/>: where the loading scene leads next.</summary>
public static class SceneTargets
{
    public const int Menus = (int)SceneTarget.Menus;
    public const int Career = (int)SceneTarget.Career;
    public const int TimeAttack = (int)SceneTarget.TimeAttack;
    public const int Championship = (int)SceneTarget.Championship;
}

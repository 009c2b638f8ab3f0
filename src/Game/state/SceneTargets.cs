namespace PattyRush.Game.State;

/// <summary>The values of <see cref="GlobalVariables.SceneToLoad"/>: where the loading scene leads next.</summary>
public static class SceneTargets
{
    public const int Menus = 0;
    public const int Career = 1;
    public const int TimeAttack = 2;
    public const int Championship = 3;
}

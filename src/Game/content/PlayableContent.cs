using System.Globalization;
using PattyRush.Game.State;

namespace PattyRush.Game.Content;

/// <summary>
/// Whether the content tables, as they were read, can carry a kitchen: the career needs the level's row
/// and a row for every customer kind. Play that can't work is refused before the kitchen opens, with
/// the reason on screen, instead of failing at every tap.
/// </summary>
public static class PlayableContent
{
    /// <summary>Null when <paramref name="sceneToLoad"/> can be played at <paramref name="level"/>; otherwise why not, for the player.</summary>
    public static string? WhyNot(int sceneToLoad, int level)
    {
        if (sceneToLoad != SceneTargets.Career) return null;
        if (!LevelsParser.Has(level))
            return $"Level {Text(level)} is missing from the level table ({LevelsParser.Resource}.xml has {Text(LevelsParser.ListOfLevels.Count)} good rows).";
        int kinds = CharacterParser.ListOfCharacters.Count;
        if (kinds < CharacterParser.Kinds)
            return $"The customer table ({CharacterParser.Resource}.xml) has {Text(kinds)} good rows of the {Text(CharacterParser.Kinds)} customers need.";
        return null;
    }

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}

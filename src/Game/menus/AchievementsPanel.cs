using System.Globalization;
using PattyRush.Engine;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;
using PattyRush.Game.Records.Achievements;
using PattyRush.Rules;

namespace PattyRush.Game.Menus;

/// <summary>
/// The achievements panel "AchievementsMenu": one tile per achievement in the order of
/// <see cref="AchievementRules"/>, filled each time the panel opens. An earned tile shows its medal in
/// colour and the day it was earned; the others show it greyed under a padlock and, when counted, a
/// progress bar with the count.
/// </summary>
public sealed class AchievementsPanel : PanelPart
{
    private static readonly Color Greyed = new(0.42f, 0.4f, 0.38f, 0.8f);

    /// <summary>The tiles, one per achievement, each with "Medal", "Lock", "Title", "Condition", "Bar/Fill", "Count" and "Earned".</summary>
    public required Node[] Tiles { get; init; }
    public required Text Summary { get; init; }


    protected override void Opened() => Refresh();

    /// <summary>Reads the records and fills every tile.</summary>
    public void Refresh()
    {
        // Records older than the achievements (or copied in) earn theirs here, without a toast over the panel.
        if (AchievementBook.Update(announce: false).Count > 0) Services.Records.Save();
        var all = AchievementBook.All();
        var facts = AchievementBook.Facts();
        var earned = AchievementBook.Earned();
        int done = 0;
        for (int i = 0; i < Tiles.Length; i++)
        {
            var tile = Tiles[i];
            tile.SetActive(i < all.Count);
            if (i >= all.Count) continue;
            var a = all[i];
            bool has = earned.TryGetValue(a.Name, out var when);
            if (has) done++;
            tile.Find("Medal").Require<Image>().Sprite = AchievementRules.Picture(a);
            tile.Find("Medal").Require<Image>().Color = has ? Color.White : Greyed;
            tile.Find("Medal/Lock").SetActive(!has);
            tile.Find("Title").Require<Text>().Value = a.Title;
            tile.Find("Condition").Require<Text>().Value = a.Condition;
            bool bar = a.Counted && !has;
            tile.Find("Bar").SetActive(bar);
            tile.Find("Count").SetActive(bar);
            if (bar)
            {
                int progress = a.ShownProgress(facts);
                tile.Find("Bar/Fill").Require<Image>().FillAmount = (float)progress / a.Goal;
                tile.Find("Count").Require<Text>().Value = Number(progress) + " / " + Number(a.Goal);
            }
            tile.Find("Earned").SetActive(has);
            if (has) tile.Find("Earned").Require<Text>().Value = "EARNED " + when.ToString("d MMM yyyy", CultureInfo.InvariantCulture).ToUpperInvariant();
        }
        Summary.Value = $"{done} OF {all.Count} EARNED";
    }

    private static string Number(int value) => value.ToString("N0", CultureInfo.InvariantCulture);
}

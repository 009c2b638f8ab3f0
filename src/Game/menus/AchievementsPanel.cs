using System.Globalization;
using PattyRush.Engine;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;
using PattyRush.Game.Records.Achievements;
using PattyRush.Rules;
using PattyRush.Shared;

namespace PattyRush.Game.Menus;

/// <summary>
/// The achievements panel "AchievementsMenu": one tile per achievement in the order of
/// <see cref="AchievementRules"/>, filled each time the panel opens. An earned tile shows its medal in
/// colour and the day it was earned; the others show it greyed under a padlock and, when counted, a
/// progress bar with the count. The tiles show a page at a time; the panel opens on the first page.
/// </summary>
public sealed class AchievementsPanel : PanelPart
{
    private static readonly Color Greyed = new(0.42f, 0.4f, 0.38f, 0.8f);

    /// <summary>The tiles, one per achievement, each with "Medal", "Lock", "Title", "Condition", "Bar/Fill", "Count" and "Earned".</summary>
    public required Node[] Tiles { get; init; }
    public required Text Summary { get; init; }
    /// <summary>How many tiles a page shows, the "PAGE 1 OF 3" line and the arrows that turn the pages.</summary>
    public required int PerPage { get; init; }
    public required Text PageText { get; init; }
    public required Button Previous { get; init; }
    public required Button Next { get; init; }

    private int _count;

    /// <summary>The page shown, from 0.</summary>
    public int Page { get; private set; }

    public int PageCount => Math.Max(1, (_count + PerPage - 1) / PerPage);

    protected override void Opened()
    {
        Page = 0;
        Refresh();
    }

    /// <summary>Shows the page <paramref name="step"/> pages on, as far as the first or the last.</summary>
    public void TurnPage(int step)
    {
        Page = Math.Clamp(Page + step, 0, PageCount - 1);
        ShowPage();
    }

    private void ShowPage()
    {
        for (int i = 0; i < Tiles.Length; i++) Tiles[i].SetActive(i < _count && i / PerPage == Page);
        PageText.Value = $"PAGE {Page + 1} OF {PageCount}";
        Previous.Interactable = Page > 0;
        Next.Interactable = Page < PageCount - 1;
    }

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
            if (i >= all.Count) continue;
            var a = all[i];
            bool has = earned.TryGetValue(a.Name, out var when);
            if (has) done++;
            tile.Find(MenuPaths.AchievementTile.Medal).Require<Image>().Sprite = AchievementRules.Picture(a);
            tile.Find(MenuPaths.AchievementTile.Medal).Require<Image>().Color = has ? Color.White : Greyed;
            tile.Find(MenuPaths.AchievementTile.Lock).SetActive(!has);
            tile.Find(MenuPaths.AchievementTile.Title).Require<Text>().Value = a.Title;
            tile.Find(MenuPaths.AchievementTile.Condition).Require<Text>().Value = a.Condition;
            bool bar = a.Counted && !has;
            tile.Find(MenuPaths.AchievementTile.Bar).SetActive(bar);
            tile.Find(MenuPaths.AchievementTile.Count).SetActive(bar);
            if (bar)
            {
                int progress = a.ShownProgress(facts);
                tile.Find(MenuPaths.AchievementTile.BarFill).Require<Image>().FillAmount = (float)progress / a.Goal;
                tile.Find(MenuPaths.AchievementTile.Count).Require<Text>().Value = Number(progress) + " / " + Number(a.Goal);
            }
            tile.Find(MenuPaths.AchievementTile.Earned).SetActive(has);
            if (has) tile.Find(MenuPaths.AchievementTile.Earned).Require<Text>().Value = "EARNED " + when.ToString("d MMM yyyy", CultureInfo.InvariantCulture).ToUpperInvariant();
        }
        Summary.Value = $"{done} OF {all.Count} EARNED";
        _count = Math.Min(all.Count, Tiles.Length);
        Page = Math.Min(Page, PageCount - 1);
        ShowPage();
    }

    private static string Number(int value) => CoinFigures.Format(value);
}

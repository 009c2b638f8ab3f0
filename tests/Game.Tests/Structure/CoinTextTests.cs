using System.Text.RegularExpressions;
using PattyRush.Engine.Input;
using PattyRush.Engine.UI;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Menus;
using PattyRush.Game.Records;
using PattyRush.Game.State;
using PattyRush.Game.Tests.Flow;
using PattyRush.Rules;
using PattyRush.Shared;

namespace PattyRush.Game.Tests.Structure;

/// <summary>
/// Every figure of coins on the screens is written one way (<see cref="CoinFigures"/>): with a balance, prices,
/// goals, scores and records of a thousand and more, no text of the main scene or the kitchen holds four digits
/// in a row or thousands set apart any other way ("12345", "12,345", "12 345").
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed partial class CoinTextTests
{
    private const string Menu = "Canvas/Menus/MainMenu/AnimationHolder/";

    // Four digits in a row, or a group of three after a comma, a dot or an ordinary space.
    [GeneratedRegex(@"\d{4}|\d[,. ]\d{3}(?!\d)")]
    private static partial Regex OtherFormat();

    // Texts whose numbers are not coins: dates, times and window sizes.
    [GeneratedRegex(@"\b(19|20)\d{2}\b|\d{1,2}:\d{2}|\d+ x \d+")]
    private static partial Regex NotCoins();

    private readonly FlowWorld _world = new();

    private void Scan(string where)
    {
        var texts = new List<Text>();
        foreach (var root in _world.Scenes.SceneRoots) root.GetComponentsInChildren(texts);
        var wrong = texts.Select(t => (t.Node.Path, t.Value))
            .Where(t => OtherFormat().IsMatch(NotCoins().Replace(t.Value, "")))
            .Select(t => $"{t.Path}: \"{t.Value}\"").ToList();
        Assert.True(wrong.Count == 0, $"{where}: figures written another way:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void The_main_scene_and_its_panels_write_every_coin_figure_one_way()
    {
        var now = _world.H.Clock.Now;
        PlayerRecords.AddCoinEvent(new CoinEvent(CoinSource.Meal, 23456, now), _world.H.Records);
        PlayerRecords.AddCoinEvent(new CoinEvent(CoinSource.PowerUp, -4321, now), _world.H.Records);
        PlayerRecords.AddLevel(new LevelRecord(LevelRecord.TimeAttack, 1, 0, 5432, 0, 0, now, 25), _world.H.Records);
        GlobalVariables.coins = 12345;
        _world.Load("MainScene");
        _world.Advance(1.5);
        Scan("the main menu");
        foreach (var (key, name) in new[] { (Key.S, "the shop"), (Key.D, "the decor panel"), (Key.T, "the statistics"), (Key.A, "the achievements") })
        {
            _world.Press(key);
            _world.Advance(1.2);
            Scan(name);
            _world.Press(Key.Escape);
            _world.Advance(1.3);
        }
        _world.Tap(Menu + "ButtonPlay");
        _world.Advance(2);
        Scan("the world chooser");
    }

    [Theory]
    [InlineData(GameplayModes.Career)]
    [InlineData(GameplayModes.TimeAttack)]
    public void The_kitchen_writes_every_coin_figure_one_way_from_the_goal_to_the_result(int mode)
    {
        GlobalVariables.coins = 12345;
        _world.LoadKitchen(mode, level: 50);
        _world.Advance(1);
        Scan("the goal pop-up");
        _world.StartPlay();
        _world.Kitchen.AddPointsToScore(1234);
        _world.Advance(0.5);
        Scan("play");
        _world.Timer.counterTime = 1;
        _world.Advance(4);
        Scan("the result");
    }
}

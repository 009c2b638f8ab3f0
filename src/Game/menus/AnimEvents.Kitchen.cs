using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Sound;

namespace PattyRush.Game.Menus;

public sealed partial class AnimEvents
{
    /// <summary>A tip coin's collect animation books the tip (the tips of the level and the score rise by its amount), unless it was booked already.</summary>
    public void AddTips() =>
        Engine.Scenes.Find(KitchenPaths.KitchenController).Require<LevelGenerator>().BookTip(Node.Parent!.Require<TipsCollect>());

    /// <summary>After a tip coin has arrived: outside the tips tutorial an uncollected coin leaves by itself.</summary>
    public void StartTipsDeparting()
    {
        if (LevelGenerator.tipsTutorial) Node.Require<Animator>().Play(KitchenPaths.TipsDeparting, restart: true);
    }

    /// <summary>The end of a tip coin's collecting or leaving: the coin goes, and the counter's count with it unless a collect already counted it.</summary>
    public void CleanTipsAnimEvent()
    {
        var coin = Node.Parent!;
        bool counted = coin.GetComponent<TipsCollect>() is { IsCollected: true };
        coin.Destroy();
        if (!counted && LevelGenerator.numberOfTips >= 1) LevelGenerator.numberOfTips--;
    }

    /// <summary>A customer walks up to the counter: the arrival sound, in the kitchen only.</summary>
    public void CustomerArrivalSound()
    {
        if (Engine.Scenes.ActiveSceneName == "GamePlay") SoundManager.Instance?.Play_CustomerArrival();
    }
}

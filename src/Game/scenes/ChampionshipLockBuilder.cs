using PattyRush.Engine;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Game.Menus;
using Timer = PattyRush.Game.Clocks.Timer;

namespace PattyRush.Game.Scenes;

/// <summary>The championship's lock over its entry in the world chooser, and the countdown that lifts it.</summary>
public static class ChampionshipLockBuilder
{
    /// <summary>The championship's entry of the world chooser's mode selector, under "Canvas".</summary>
    public const string ChefEntryPath = MenuPaths.Main.DeselectedModes + "/ChefDeselected";

    /// <summary>
    /// The championship's lock in the world chooser. Its countdown panel "Available" covers the entry
    /// ("ChefDeselected/ChefBlue/Available"): the entry greyed, a padlock and the time left, with the speed-up
    /// button "ButtonSpeedUp" (shown only while a rewarded video can be played). The countdown itself, the
    /// <see cref="Timer"/>, sits on "ChampionshipTimer", a node that is on from the scene's start, so the lock
    /// is worked out whether or not the chooser is ever opened.
    /// </summary>
    public static void Build(MainSceneContext scene)
    {
        var canvas = scene.Canvas;
        var chef = canvas.Find(ChefEntryPath);
        var picture = chef.Find("ChefBlue");
        // Last among the entry's children, so the panel draws over the entry's caption and key.
        picture.SetParent(chef);
        // The panel sits over the whole entry, whose centre is the picture's offset away.
        var available = Ui.Node(picture, "Available", -picture.AnchoredPosition.X, -picture.AnchoredPosition.Y, chef.SizeDelta.X, chef.SizeDelta.Y);
        Ui.Backdrop(available, "Shade", "ui/button-disabled").RaycastTarget = false;
        var padlock = Ui.Picture(available, "Padlock", "ui/lock", picture.AnchoredPosition.X, picture.AnchoredPosition.Y + 2, 66, 66);
        padlock.Node.Add(new Animator { DefaultState = "Locked" }).AddState(Clips.Bob("Locked", 3, 1.8f));
        float h = chef.SizeDelta.Y;
        // Sizes that stay readable in the smallest window.
        Ui.Title(available, "Caption", "CHAMPIONSHIP", Math.Max(h * 0.3f, 30), 30, h * 0.22f, chef.SizeDelta.X - 120, h * 0.38f, Ui.Cream, outline: 3);
        var text = Ui.Label(available, "TimerText", "02:00:00", h * 0.46f, 30, -h * 0.17f, chef.SizeDelta.X - 120, h * 0.52f, Ui.Gold, outline: 4);

        // Beside the entry, on its outer side, where nothing else of the chooser lies.
        // One line, the video's icon before the minutes it takes off, with room around both.
        var speedUp = Ui.Button(available, "ButtonSpeedUp", "ui/button-green", null, -chef.SizeDelta.X / 2 - 122, 0, 212, h * 0.9f);
        Ui.Picture(speedUp.Node, "Icon", "ui/icon-play", -68, 4, 44, 44);
        Ui.Title(speedUp.Node, "Text", "-30 MIN", 34, 24, 4, 136, 56, Color.White, outline: 4);
        // A rewarded video shortens the lock; until one can be played the button stays away.
        speedUp.Node.SetActive(false);

        var owner = Ui.Node(canvas, "ChampionshipTimer", 0, 0, 0, 0);
        owner.Add(new Timer { Available = available, ChefDeselected = chef, timerText = text });
        // The locked look is the scene's own; the countdown opens the entry when the lock is over.
        chef.Require<Engine.UI.Button>().Interactable = false;
        picture.Require<Engine.UI.Image>().Color = Timer.LockedTint;
    }
}

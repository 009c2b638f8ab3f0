/*
 * Builds the loading canvas around a LoadingScript: a backdrop, the shared lettering with its
 * progress bar, and a pulsing logo. A refusal panel is laid over them but left switched off, and
 * its MENU button calls back into the same script.
 */
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Game.Menus;

namespace PattyRush.Game.Scenes;

/// <summary>The short loading screen between the menus and the kitchen.</summary>
public static class LoadingSceneBuilder
{
    public static void Build(SceneRoot root)
    {
        var canvas = root.AddRoot("Canvas");
        canvas.Stretch();
        var script = canvas.Add(new LoadingScript());
        Ui.Backdrop(canvas, "BG", "ui/loading-bg");
        var logo = LoadingOverlay.Lettering(canvas);
        logo.Node.Add(new Animator { DefaultState = "Pulse" }).AddState(Clips.Pulse("Pulse", 0.05f, 1.0f, loop: true));
        AddRefusal(canvas, script);
    }

    /// <summary>Shown instead of the kitchen when the content tables can't carry play: why, and the way back.</summary>
    private static void AddRefusal(Node canvas, LoadingScript script)
    {
        // Spans y from -460 to -140, so when shown it covers the progress bar at -290 and the
        // "Loading..." text at -380. It takes its node name from LoadingScript's constant, which
        // keeps the two in step.
        var holder = Ui.Node(canvas, LoadingScript.RefusedHolder, 0, -300, 1240, 320);
        var body = Ui.Image(holder, "Body", "ui/panel", 0, 0, 1240, 320);
        Ui.Title(body.Node, "Title", "This kitchen can't open", 54, 0, 96, 1100, 70, Ui.Gold);
        Ui.Label(body.Node, "Reason", "", 32, 0, 24, 1120, 60, Ui.Ink, outline: 0);
        Ui.Label(body.Node, "Advice", "Reinstall the game to get its tables back.", 30, 0, -30, 1100, 44, Ui.Ink, outline: 0);
        Ui.Button(body.Node, "ButtonMenu", "ui/button-green", "MENU", 0, -108, 320, 92, script.BackToMenus, captionSize: 44);
        holder.SetActive(false);
    }
}

using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Menus;
using PattyRush.Game.State;

using static PattyRush.Game.Scenes.GamePlay.KitchenPanelKit;
using static PattyRush.Game.Scenes.GamePlay.KitchenPopUpBindings;

namespace PattyRush.Game.Scenes.GamePlay;

/// <summary>The message pop-up that opens Time Attack and the championship, and the pause pop-up.</summary>
public static class MessageAndPauseBuilder
{
    /// <summary>
    /// "PopUpMessage": the intro of Time Attack and the championship, a title and a text; its OK button
    /// closes it and starts play.
    /// </summary>
    public static void BuildMessagePopUp(GamePlayContext scene)
    {
        var (popUps, manager) = (scene.PopUps, scene.Manager);
        const float w = 1000, h = 620;
        var panel = Ui.PopUp(popUps, "PopUpMessage", w, h);
        var body = panel.Find("AnimationHolder/Body");
        PanelHeader(body, "", h);
        var content = Ui.Node(body, "ContentHolder", 0, 10, w - 120, 300);
        var textBg = Ui.Picture(content, "TextBG", "ui/panel-inset", 0, 0, w - 140, 280);
        // Dark ink on the light inset, as every pop-up message reads.
        var message = Ui.Label(textBg.Node, "TextMessage", "", 48, 0, 0, w - 220, 230, Ui.Ink, outline: 0);
        message.ShrinkToFit = true;
        var ok = Ui.Button(body, "ButtonOk", "ui/button-green", "LET'S GO!", 0, -h / 2 + 90, 420, 140, captionSize: 60);
        ok.OnClick(() =>
        {
            if (GlobalVariables.GameplayMode is GameplayModes.Championship or GameplayModes.TimeAttack) StartPlay(manager, panel);
            else manager.ClosePopUpMenu(panel);
        });
        Highlight(ok);
        AddKeys(panel, ok);
    }

    /// <summary>"PopUpPause": resume (the main button), restart and home; opened by the pause button, the back key or focus loss.</summary>
    public static void BuildPausePopUp(GamePlayContext scene)
    {
        var (popUps, manager) = (scene.PopUps, scene.Manager);
        const float w = 860, h = 700;
        var panel = Ui.PopUp(popUps, "PopUpPause", w, h);
        var body = panel.Find("AnimationHolder/Body");
        PanelHeader(body, "PAUSED", h, 600);
        var pauseIcon = Ui.Picture(body, "Icon", "ui/icon-pause", 0, 140, 140, 140);
        pauseIcon.Color = Ui.Ink;
        var resume = Ui.Button(body, "ButtonResume", "ui/button-green", "RESUME", 0, -30, 460, 150, manager.ResumeGameplay, captionSize: 64);
        Highlight(resume);
        CaptionedIcon(body, "ButtonRestart", "ui/icon-restart", "Restart", -170, -205, 130, Leave(manager, "restart"));
        CaptionedIcon(body, "ButtonHome", "ui/icon-home", "Home", 170, -205, 130, Leave(manager, "home"));
        AddKeys(panel, resume);
    }
}

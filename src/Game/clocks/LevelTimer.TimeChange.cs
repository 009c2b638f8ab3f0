using PattyRush.Engine;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Kitchen;

namespace PattyRush.Game.Clocks;

public sealed partial class LevelTimer
{
    /// <summary>
    /// Changes the clock by <paramref name="numerOfSeconds"/> (Time Attack: +2 for a delivered order,
    /// -2 for a wrong tap), never above the starting time, and floats the change as a label. While play
    /// runs the face and text follow at once, so a change that empties the clock ends the level now.
    /// </summary>
    public void AddOrRemoveTime(int numerOfSeconds)
    {
        if (numerOfSeconds >= 1) FloatLabel("+" + numerOfSeconds, Add2GreenMain, Add2GreenOutline);
        else FloatLabel(numerOfSeconds.ToString(), Remove2RedMain, Color.White);

        counterTime = Math.Min(counterTime + numerOfSeconds, counterTimeStart);
        ClockAnimator.Play(counterTime > 10 ? ClockPaths.ClockIdle : ClockPaths.ClockLastTenSeconds);
        if (!LevelGenerator.gameActive) return;
        SetTimerText();
        timerImage!.FillAmount += timeUnit * numerOfSeconds * 0.01f;
        Recolour();
    }

    /// <summary>Floats <paramref name="label"/> in <paramref name="color"/> with its <paramref name="outline"/> from "AddTimeSecHolder".</summary>
    private void FloatLabel(string label, Color color, Color outline)
    {
        Engine.Scenes.Find(ClockPaths.AddTimeSecHolder).Require<Animator>().Play(ClockPaths.AddTime, restart: true);
        var node = Engine.Scenes.Find(ClockPaths.TimeChangeLabel);
        var text = node.Require<Text>();
        text.Value = label;
        text.Color = color;
        node.Require<Outline>().EffectColor = outline;
    }
}

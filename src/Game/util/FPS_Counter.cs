/*
 * Averages the frame rate over short windows and writes it to the Text on the same node. Each
 * update adds one rate sample; when the countdown runs out, the mean is formatted, coloured and
 * shown, and the window starts afresh.
 */
using PattyRush.Engine;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;

namespace PattyRush.Game.Util;

/// <summary>The frame-rate display: averages the per-frame rate and shows it every <see cref="updateInterval"/> seconds.</summary>
public sealed class FPS_Counter : Component
{
    private static readonly string[] Cache = BuildCache();

    public float updateInterval = 0.5f;
    public float accum;
    public int frames;
    public float timeleft;
    public Text? FPS_Text;

    public override void Start()
    {
        timeleft = updateInterval;
        FPS_Text = Node.GetComponent<Text>();
    }

    public override void Update(float dt)
    {
        // A zero step would divide by zero below and leave accum infinite for the rest of the
        // window.
        if (dt <= 0) return;
        timeleft -= dt;
        accum += Engine.Time.TimeScale / dt;
        frames++;
        if (timeleft > 0) return;
        float fps = accum / frames;
        if (FPS_Text is not null)
        {
            FPS_Text.Value = Format(fps);
            FPS_Text.Color = fps < 15 ? Color.Red : fps < 25 ? new Color(1, 1, 0) : new Color(0, 1, 0);
        }
        accum = 0;
        frames = 0;
        timeleft = updateInterval;
    }

    /// <summary>"{0:F2} FPS", from a cache for whole-ish rates so the display allocates nothing in steady play.</summary>
    public static string Format(float fps)
    {
        int hundredths = (int)MathF.Round(fps * 100);
        // A rate of 60 gives 6000 hundredths and takes Cache[60]; 59.94 gives 5994 and is
        // formatted afresh. The sign test matters because -100 % 100 is also 0 and would index
        // below the array.
        if (hundredths % 100 == 0 && hundredths >= 0 && hundredths / 100 < Cache.Length) return Cache[hundredths / 100];
        return fps.ToString("F2", System.Globalization.CultureInfo.InvariantCulture) + " FPS";
    }

    private static string[] BuildCache()
    {
        var cache = new string[1001];
        for (int i = 0; i < cache.Length; i++) cache[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".00 FPS";
        return cache;
    }
}

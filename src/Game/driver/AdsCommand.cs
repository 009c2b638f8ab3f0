using System.Text.Json;
using PattyRush.Game.Platform;
using PattyRush.Game.Platform.Ads;

namespace PattyRush.Game.Driver;

/// <summary>
/// The driver's "ads" command on the in-process networks: "set" changes how a network fills from now on,
/// "video" ends the rewarded video on the screen, "interstitial" closes the card; every answer reports what
/// is showing and what each network has ready.
/// </summary>
public static class AdsCommand
{
    /// <summary>Applies the command; null when done, else why it could not be (nothing is changed then).</summary>
    public static string? Apply(JsonElement cmd, HouseAds house)
    {
        // A network the command doesn't name stays null here, and the last step skips it.
        HouseNetworkSettings? primary = null, second = null;
        if (cmd.TryGetProperty("set", out var set))
        {
            if (set.ValueKind != JsonValueKind.Object) return "\"set\" is an object with \"primary\" and/or \"second\"";
            foreach (var entry in set.EnumerateObject())
            {
                // A value that isn't a string becomes null and so gets the same refusal as an
                // unknown word. If a name comes twice, the later value wins.
                string? value = entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString() : null;
                switch (entry.Name)
                {
                    case "primary":
                        primary = value switch { "ready" => HouseNetworkSettings.Ready, "empty" => HouseNetworkSettings.Empty, "fail" => HouseNetworkSettings.Failing, _ => null };
                        if (primary is null) return "\"primary\" is \"ready\", \"empty\" or \"fail\"";
                        break;
                    case "second":
                        second = value switch { "ready" => HouseNetworkSettings.Ready, "empty" => HouseNetworkSettings.Empty, _ => null };
                        if (second is null) return "\"second\" is \"ready\" or \"empty\"";
                        break;
                    default:
                        return $"unknown network \"{entry.Name}\" (\"primary\" or \"second\")";
                }
            }
        }
        VideoEnd? end = null;
        if (cmd.TryGetProperty("video", out var video))
        {
            end = (video.ValueKind == JsonValueKind.String ? video.GetString() : null) switch
            {
                "finish" => VideoEnd.Finish, "skip" => VideoEnd.Skip, "fail" => VideoEnd.Fail, _ => null,
            };
            if (end is null) return "\"video\" is \"finish\", \"skip\" or \"fail\"";
            // The interstitial check below reads the same Showing, so a command with both "video"
            // and "interstitial" is refused.
            if (house.Showing is not { Kind: AdShowKind.Video }) return "no rewarded video is showing";
        }
        bool close = false;
        if (cmd.TryGetProperty("interstitial", out var interstitial))
        {
            if (interstitial.ValueKind != JsonValueKind.String || interstitial.GetString() != "close") return "\"interstitial\" is \"close\"";
            if (house.Showing is not { Kind: AdShowKind.Interstitial }) return "no interstitial is showing";
            close = true;
        }

        // Keep every check above this point. The new settings go in first, so they are in place
        // when EndVideo or CloseInterstitial runs.
        if (primary is not null) house.SetPrimary(primary);
        if (second is not null) house.SetSecond(second);
        if (end is { } e) house.EndVideo(e);
        if (close) house.CloseInterstitial();
        return null;
    }

    /// <summary>
    /// Writes "showing", "primary" and "second" into the answer, and "capped" with "opensAt" (the local time, as the
    /// save writes it, when rewarded videos may be shown again; null while they may be now).
    /// </summary>
    public static void WriteState(Utf8JsonWriter w, HouseAds house)
    {
        switch (house.Showing?.Kind)
        {
            case AdShowKind.Video: w.WriteString("showing", "video"); break;
            case AdShowKind.Interstitial: w.WriteString("showing", "interstitial"); break;
            default: w.WriteNull("showing"); break;
        }
        w.WriteStartObject("primary");
        w.WriteBoolean("interstitial", house.PrimaryInterstitialLoaded);
        w.WriteBoolean("video", house.PrimaryVideoLoaded);
        w.WriteEndObject();
        w.WriteStartObject("second");
        w.WriteBoolean("video", house.SecondVideoReady);
        w.WriteEndObject();
        var opens = Ads.AdsManager.Instance?.VideoCapOpensAt;
        w.WriteBoolean("capped", opens is not null);
        if (opens is { } at) w.WriteString("opensAt", LocalTimeText.Write(at));
        else w.WriteNull("opensAt");
    }
}

namespace PattyRush.Game.Platform;

/// <summary>
/// The game's page in the app store, a desktop setting: an https address ending so that the game's
/// identifier can be appended (the query key "id"), and that identifier. The default is a placeholder
/// that opens nothing real; a page that is not configured is never opened.
/// </summary>
public sealed record StorePage(string Address, string AppId)
{
    public const string PlaceholderAddress = "https://example.invalid/apps/details?id=";
    public const string DefaultAppId = "com.pattyrush.game";

    public static StorePage Placeholder { get; } = new(PlaceholderAddress, DefaultAppId);

    /// <summary>Longest price text the shop's plate shows ("$1.99", "1,99 EUR").</summary>
    public const int LongestPrice = 12;

    /// <summary>
    /// What the store asks for removing the adverts, as the store writes it; null or blank when it names none.
    /// A price longer than <see cref="LongestPrice"/> or with a line break is not shown (<see cref="Price"/> is null).
    /// </summary>
    public string? RemoveAdsPrice { get; init; }

    /// <summary>The price the shop shows for removing the adverts, or null when the store names none it can show.</summary>
    public string? Price =>
        RemoveAdsPrice?.Trim() is { Length: > 0 and <= LongestPrice } price && !price.Any(char.IsControl) ? price : null;

    /// <summary>The page's full address: <see cref="Address"/> followed by <see cref="AppId"/>.</summary>
    public string Url => Address + AppId;

    /// <summary>A real page: an absolute https address whose host does not end in ".invalid", and an identifier.</summary>
    public bool IsConfigured =>
        AppId.Trim().Length > 0
        && Uri.TryCreate(Url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps
        && !uri.Host.EndsWith(".invalid", StringComparison.OrdinalIgnoreCase) && uri.Host != "invalid";

    /// <summary>Opens the page through the platform's opener; one that is not configured is only logged. True when it was handed on.</summary>
    public bool Open()
    {
        if (!IsConfigured)
        {
            Services.Warning($"The store page '{Url}' is not configured in this edition; nothing is opened");
            return false;
        }
        Services.Url.Open(Url);
        return true;
    }
}

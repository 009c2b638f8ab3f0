using PattyRush.Engine.Audio;

namespace PattyRush.Game.Sound;

public sealed partial class SoundManager
{
    /// <summary>The "buttonClick" channel.</summary>
    public AudioSource? buttonClick;
    /// <summary>The "menuMusic" channel.</summary>
    public AudioSource? menuMusic;
    /// <summary>The "gameplayMusic" channel.</summary>
    public AudioSource? gameplayMusic;
    /// <summary>The "Ingredient" channel.</summary>
    public AudioSource? Ingredient;
    /// <summary>The "WrongIngredient" channel.</summary>
    public AudioSource? WrongIngredient;
    /// <summary>The "SideFood" channel.</summary>
    public AudioSource? SideFood;
    /// <summary>The "CustomerArrival" channel.</summary>
    public AudioSource? CustomerArrival;
    /// <summary>The "CustomerMadDeparting" channel.</summary>
    public AudioSource? CustomerMadDeparting;
    /// <summary>The "CustomerMad" channel.</summary>
    public AudioSource? CustomerMad;
    /// <summary>The "CustomerHappyDeparting" channel.</summary>
    public AudioSource? CustomerHappyDeparting;
    /// <summary>The "UnlockNewItem" channel.</summary>
    public AudioSource? UnlockNewItem;
    /// <summary>The "Coins" channel.</summary>
    public AudioSource? Coins;
    /// <summary>The "NoMoney" channel.</summary>
    public AudioSource? NoMoney;
    /// <summary>The "PowerUp" channel.</summary>
    public AudioSource? PowerUp;
    /// <summary>The "Boost" channel.</summary>
    public AudioSource? Boost;
    /// <summary>The "Win" channel.</summary>
    public AudioSource? Win;
    /// <summary>The "Lose" channel.</summary>
    public AudioSource? Lose;
    /// <summary>The "TimeCountDown" channel.</summary>
    public AudioSource? TimeCountDown;
    /// <summary>The "TipsCollect" channel.</summary>
    public AudioSource? TipsCollect;
    /// <summary>The "SpecialOffer" channel.</summary>
    public AudioSource? SpecialOffer;
    /// <summary>The "WorldChosse" channel.</summary>
    public AudioSource? WorldChosse;
    /// <summary>The "LoadingArrival" channel.</summary>
    public AudioSource? LoadingArrival;
    /// <summary>The "LoadingDeparting" channel.</summary>
    public AudioSource? LoadingDeparting;
    /// <summary>The "LockedItem" channel.</summary>
    public AudioSource? LockedItem;

    /// <summary>The source of a channel by its name; null for an unknown name or a channel without a source.</summary>
    public AudioSource? Channel(string channel) => channel switch
    {
        "buttonClick" => buttonClick,
        "menuMusic" => menuMusic,
        "gameplayMusic" => gameplayMusic,
        "Ingredient" => Ingredient,
        "WrongIngredient" => WrongIngredient,
        "SideFood" => SideFood,
        "CustomerArrival" => CustomerArrival,
        "CustomerMadDeparting" => CustomerMadDeparting,
        "CustomerMad" => CustomerMad,
        "CustomerHappyDeparting" => CustomerHappyDeparting,
        "UnlockNewItem" => UnlockNewItem,
        "Coins" => Coins,
        "NoMoney" => NoMoney,
        "PowerUp" => PowerUp,
        "Boost" => Boost,
        "Win" => Win,
        "Lose" => Lose,
        "TimeCountDown" => TimeCountDown,
        "TipsCollect" => TipsCollect,
        "SpecialOffer" => SpecialOffer,
        "WorldChosse" => WorldChosse,
        "LoadingArrival" => LoadingArrival,
        "LoadingDeparting" => LoadingDeparting,
        "LockedItem" => LockedItem,
        _ => null,
    };

    private void SetChannel(string channel, AudioSource source)
    {
        switch (channel)
        {
            case "buttonClick": buttonClick = source; break;
            case "menuMusic": menuMusic = source; break;
            case "gameplayMusic": gameplayMusic = source; break;
            case "Ingredient": Ingredient = source; break;
            case "WrongIngredient": WrongIngredient = source; break;
            case "SideFood": SideFood = source; break;
            case "CustomerArrival": CustomerArrival = source; break;
            case "CustomerMadDeparting": CustomerMadDeparting = source; break;
            case "CustomerMad": CustomerMad = source; break;
            case "CustomerHappyDeparting": CustomerHappyDeparting = source; break;
            case "UnlockNewItem": UnlockNewItem = source; break;
            case "Coins": Coins = source; break;
            case "NoMoney": NoMoney = source; break;
            case "PowerUp": PowerUp = source; break;
            case "Boost": Boost = source; break;
            case "Win": Win = source; break;
            case "Lose": Lose = source; break;
            case "TimeCountDown": TimeCountDown = source; break;
            case "TipsCollect": TipsCollect = source; break;
            case "SpecialOffer": SpecialOffer = source; break;
            case "WorldChosse": WorldChosse = source; break;
            case "LoadingArrival": LoadingArrival = source; break;
            case "LoadingDeparting": LoadingDeparting = source; break;
            case "LockedItem": LockedItem = source; break;
        }
    }
}

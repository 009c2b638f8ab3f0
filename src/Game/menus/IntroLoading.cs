using PattyRush.Engine.Scene;

namespace PattyRush.Game.Menus;

/// <summary>The opening scene: its logo animation ends by calling <see cref="LoadSpashScreen"/>.</summary>
public sealed class IntroLoading : Component
{
    private bool _leaving;

    /// <summary>Loads "Splash". Bound to the end of the intro animation.</summary>
    public void LoadSpashScreen()
    {
        if (_leaving) return;
        _leaving = true;
        Engine.Scenes.LoadScene("Splash");
    }

    /// <summary>A tap or a key skips the card, as players expect.</summary>
    public override void Update(float dt)
    {
        if (Engine.Input.AnyPressed) LoadSpashScreen();
    }
}

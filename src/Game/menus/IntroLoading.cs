using PattyRush.Engine.Scene;

namespace PattyRush.Game.Menus;

/// <summary>The opening scene: its logo animation ends by calling <see cref="LoadSpashScreen"/>.</summary>
public sealed class IntroLoading : Component
{
    /// <summary>Loads "Splash". Bound to the end of the intro animation.</summary>
    public void LoadSpashScreen() => Engine.Scenes.LoadScene("Splash");
}

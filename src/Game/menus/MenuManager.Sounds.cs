using PattyRush.Game.Sound;

namespace PattyRush.Game.Menus;

public sealed partial class MenuManager
{
    /// <summary>Plays the button click. For buttons.</summary>
    public void PlayButtonSound() => SoundManager.Instance?.Play_ButtonClick();

    /// <summary>Plays the world-choice swoosh. For buttons.</summary>
    public void PlayWorldChooseSound() => SoundManager.Instance?.Play_WorldChosse();

    /// <summary>Plays the placed-layer sound. For buttons.</summary>
    public void PlayIngredientSound() => SoundManager.Instance?.Play_Ingredient();

    /// <summary>Plays the wrong-tap sound. For buttons.</summary>
    public void PlayWrongIngredientSound() => SoundManager.Instance?.Play_WrongIngredient();

    /// <summary>Plays the side-food sound. For buttons.</summary>
    public void PlaySideFoodSound() => SoundManager.Instance?.Play_SideFood();

    /// <summary>Plays the power-up sound. For buttons.</summary>
    public void PlayPowerUpSound() => SoundManager.Instance?.Play_PowerUp();
}

using PattyRush.Engine.Animation;
using PattyRush.Engine.Time;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;
using PattyRush.Game.Sound;
using static PattyRush.Game.Kitchen.KitchenPaths;

namespace PattyRush.Game.Kitchen;

public sealed partial class LevelGenerator
{
    // ---- the chef's own burger ----
    public List<int> championshipallMealsOrder = [];
    public int championshipMainOrderIndex;
    public int championshipSideOrderIndex;
    public bool championshipEndOrder;

    /// <summary>Seconds an undone item takes to leave the tray.</summary>
    public const double UndoSeconds = 0.15;
    /// <summary>The entry of side-food button k in the championship burger is this plus k.</summary>
    public const int SideFoodEntry = 20;

    /// <summary>
    /// Takes the last item (layer or side food) off the chef's burger, in the reverse order of the taps;
    /// nothing when the tray is empty.
    /// </summary>
    public void UndoMeal()
    {
        if (championshipallMealsOrder.Count == 0) return;
        StartRoutine(nameof(UndoMealCoorutine), UndoMealCoorutine());
    }

    /// <summary>
    /// The undo of the last item: it leaves the tray and its slot is empty 0.15 s later. The burger's list and
    /// counts change at once, so quick taps during the departure (another undo, a new item) act on the burger
    /// as it now is; a slot that a new item has filled meanwhile keeps it.
    /// </summary>
    public IEnumerator<Wait> UndoMealCoorutine()
    {
        if (championshipallMealsOrder.Count == 0) yield break;
        int last = championshipallMealsOrder[^1];
        Services.Info("Trenutno je " + last);
        if (last < 15)
        {
            int index = championshipMainOrderIndex - 1;
            championshipEndOrder = false;
            var slot = DeliveryHolder!.GetChild(index);
            slot.Require<Animator>().Play(IngredientDeparting, restart: true);
            championshipallMealsOrder.RemoveAt(championshipallMealsOrder.Count - 1);
            championshipMainOrderIndex--;
            yield return Wait.Seconds(UndoSeconds);
            if (championshipMainOrderIndex <= index) slot.Require<Image>().Sprite = empty;
        }
        else if (last is >= SideFoodEntry and <= SideFoodEntry + 3)
        {
            var slot = DeliverySideFoodHolder!.GetChild(last - SideFoodEntry);
            slot.Require<Animator>().Play(IngredientDeparting, restart: true);
            championshipallMealsOrder.RemoveAt(championshipallMealsOrder.Count - 1);
            championshipSideOrderIndex--;
            yield return Wait.Seconds(UndoSeconds);
            if (!championshipallMealsOrder.Contains(last)) slot.Require<Image>().Sprite = empty;
        }
    }

    /// <summary>A championship burger of 2 to 10 layers: the bottom bun first, any fillings, the top bun closes it.</summary>
    private void ChampionshipIngredient(int i)
    {
        if (championshipEndOrder)
        {
            Scenes.Find(Submit).Require<Animator>().Play(SubmitPulsing, restart: true);
            return;
        }
        if (championshipMainOrderIndex == 0)
        {
            if (i != 1) { RefuseChampionshipTap(0); return; }
            championshipallMealsOrder.Add(1);
            Scenes.Find(TrayPlate).Require<Animator>().Play(IngredientArrival, restart: true);
            championshipMainOrderIndex = 1;
            SoundManager.Instance?.Play_Ingredient();
            ShowOnTray(DeliveryHolder!.GetChild(0), IngredientsSprites[0]);
            return;
        }
        if (championshipMainOrderIndex == LayerSlots - 1)
        {
            if (i != 2) { RefuseChampionshipTap(1); return; }
            championshipallMealsOrder.Add(2);
            championshipMainOrderIndex = LayerSlots;
            championshipEndOrder = true;
            SoundManager.Instance?.Play_Ingredient();
            ShowOnTray(DeliveryHolder!.GetChild(LayerSlots - 1), IngredientsSprites[1]);
            return;
        }
        championshipallMealsOrder.Add(i);
        championshipMainOrderIndex++;
        ShowOnTray(DeliveryHolder!.GetChild(championshipMainOrderIndex - 1), IngredientsSprites[i - 1]);
        SoundManager.Instance?.Play_Ingredient();
        if (i == 2) championshipEndOrder = true;
    }

    /// <summary>Side food <paramref name="k"/> (0 to 3) goes on the chef's tray once; a second tap on it is ignored.</summary>
    private void ChampionshipSideFood(int k)
    {
        if (championshipallMealsOrder.Contains(SideFoodEntry + k)) return;
        championshipallMealsOrder.Add(SideFoodEntry + k);
        championshipSideOrderIndex++;
        ShowOnTray(DeliverySideFoodHolder!.GetChild(k), SideFoodSprites[k]);
        SoundManager.Instance?.Play_SideFood();
    }

    /// <summary>A layer that cannot go on now: the wrong sound and a shake of the button that should be tapped.</summary>
    private void RefuseChampionshipTap(int slot)
    {
        SoundManager.Instance?.Play_WrongIngredient();
        Scenes.Find(Ingredients).GetChild(slot).Require<Animator>().Play(ChampionshipWrong, restart: true);
    }
}

using System.Reflection;
using PattyRush.Game.Ads;
using PattyRush.Game.Menus;
using PattyRush.Rules;

namespace PattyRush.Game.Tests.Menus;

/// <summary>The back key's named states are the pop-up states of the rules, each under the same name: none is a bare number of its own.</summary>
public class PopUpTypesTests
{
    [Theory]
    [InlineData(typeof(PopUpTypes.Main), typeof(MainPopUp))]
    [InlineData(typeof(PopUpTypes.Kitchen), typeof(KitchenPopUp))]
    [InlineData(typeof(PopUpTypes), typeof(MainPopUp))]
    [InlineData(typeof(AdScreen), typeof(MainPopUp))]
    public void Every_named_state_is_the_pop_up_state_of_its_name(Type names, Type states)
    {
        var strays = names.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(int) && f.Name != nameof(PopUpTypes.FirstDesktopValue))
            .Where(f => Enum.GetName(states, (int)f.GetRawConstantValue()!) != f.Name)
            .Select(f => $"{names.Name}.{f.Name} = {f.GetRawConstantValue()}")
            .ToList();
        Assert.True(strays.Count == 0, $"Not a {states.Name} of that name: " + string.Join(", ", strays));
    }
}

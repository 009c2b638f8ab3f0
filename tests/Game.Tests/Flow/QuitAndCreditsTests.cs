/*
 * Drives the main menu through a FlowWorld and checks what a tap or a key leaves open. The
 * constructor loads MainScene and runs half a second, and xUnit builds a new instance for each
 * test, so the tests start from the home state. MenuManager.popupType is read straight after the
 * input, while a closing panel is checked as inactive only 1.3 s later. Exit.Requests tells asking
 * about quitting from really quitting.
 */
using PattyRush.Engine.Input;
using PattyRush.Game.Menus;

namespace PattyRush.Game.Tests.Flow;

/// <summary>The main menu's quit question (its button and the back key) and its credits panel.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class QuitAndCreditsTests
{
    private const string Menu = "Canvas/Menus/MainMenu/AnimationHolder/";
    private const string Question = "Canvas/PopUps/PopUpQuit";
    private readonly FlowWorld _world = new();

    public QuitAndCreditsTests()
    {
        _world.Load("MainScene");
        _world.Advance(0.5);
    }

    [Fact]
    public void Esc_on_the_main_menu_asks_whether_to_quit_and_Esc_again_stays()
    {
        Assert.Equal(PopUpTypes.Main.Home, MenuManager.popupType);
        _world.Press(Key.Escape);
        Assert.True(_world.IsOpen(Question));
        Assert.Equal(PopUpTypes.Main.QuitQuestion, MenuManager.popupType);

        _world.Advance(0.6);
        _world.Press(Key.Escape);
        Assert.Equal(PopUpTypes.Main.Home, MenuManager.popupType);
        _world.Advance(1.3);
        Assert.False(_world.Active(Question));
        Assert.Equal(0, _world.H.Exit.Requests);
    }

    [Fact]
    public void The_quit_button_asks_first_and_only_the_answer_ends_the_game()
    {
        _world.Tap(Menu + "ButtonQuit");
        Assert.True(_world.IsOpen(Question));
        // Opening the question must not count as a request to quit, so the counter is read before
        // any answer is given.
        Assert.Equal(0, _world.H.Exit.Requests);

        _world.Tap(Question + "/AnimationHolder/Body/ButtonStay");
        Assert.Equal(PopUpTypes.Main.Home, MenuManager.popupType);
        _world.Advance(1.3);
        Assert.False(_world.Active(Question));
        Assert.Equal(0, _world.H.Exit.Requests);

        _world.Tap(Menu + "ButtonQuit");
        _world.Advance(0.5);
        _world.Press(Key.Enter);
        // Enter answers the open question. The count covers the whole test, so 1 also shows that
        // the second tap on the quit button added nothing by itself.
        Assert.Equal(1, _world.H.Exit.Requests);
    }

    [Fact]
    public void The_credits_open_from_their_button_and_close_with_Esc()
    {
        _world.Tap(Menu + "ButtonCredits");
        Assert.True(_world.IsOpen("Canvas/PopUps/PopUpCredits"));
        Assert.Equal(PopUpTypes.Main.Credits, MenuManager.popupType);
        _world.Advance(1.1);
        _world.Press(Key.Escape);
        Assert.Equal(PopUpTypes.Main.Home, MenuManager.popupType);
        _world.Advance(1.3);
        Assert.False(_world.Active("Canvas/PopUps/PopUpCredits"));
        // Esc on the home state opens the quit question, so this makes sure the key that closed
        // the credits was not handled a second time.
        Assert.False(_world.Active(Question));
    }
}

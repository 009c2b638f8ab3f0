using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;

namespace PattyRush.Game.Menus;

/// <summary>The message pop-up of either scene: its title and its text, set and shown.</summary>
internal sealed class MessagePopUp(MenuManager menus) : MenuPart(menus)
{
    /// <summary>Shows the message pop-up with a title and a text.</summary>
    internal void ShowPopUpMessage(string messageTitleText, string messageText)
    {
        SetMessageTitle(messageTitleText);
        SetMessageText(messageText);
        Menus.ShowPopUpMenu(Node.Find(MenuPaths.MessagePopUp));
    }

    /// <summary>Sets the message pop-up's title only; shows nothing.</summary>
    internal void ShowPopUpMessageTitleText(string messageTitleText) => SetMessageTitle(messageTitleText);

    /// <summary>Sets the message pop-up's text and shows it.</summary>
    internal void ShowPopUpMessageCustomMessageText(string messageText)
    {
        SetMessageText(messageText);
        Menus.ShowPopUpMenu(Node.Find(MenuPaths.MessagePopUp));
    }

    private void SetMessageTitle(string title) => Node.Find(MenuPaths.MessageTitle).Require<Text>().Value = title;

    private void SetMessageText(string text) => Node.Find(MenuPaths.MessageText).Require<Text>().Value = text;
}

using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;

namespace PattyRush.Game.Menus;

public sealed partial class MenuManager
{
    /// <summary>Writes <paramref name="message"/> to the log; nothing is shown.</summary>
    public void ShowMessage(string message) => Services.Info(message);

    /// <summary>Shows the message pop-up with a title and a text.</summary>
    public void ShowPopUpMessage(string messageTitleText, string messageText)
    {
        SetMessageTitle(messageTitleText);
        SetMessageText(messageText);
        ShowPopUpMenu(Node.Find(MenuPaths.MessagePopUp));
    }

    /// <summary>Sets the message pop-up's title only; shows nothing.</summary>
    public void ShowPopUpMessageTitleText(string messageTitleText) => SetMessageTitle(messageTitleText);

    /// <summary>Sets the message pop-up's text and shows it.</summary>
    public void ShowPopUpMessageCustomMessageText(string messageText)
    {
        SetMessageText(messageText);
        ShowPopUpMenu(Node.Find(MenuPaths.MessagePopUp));
    }

    /// <summary>The dialog variant of <see cref="ShowPopUpMessage"/>, on the same pop-up.</summary>
    public void ShowPopUpDialog(string dialogTitleText, string dialogMessageText) => ShowPopUpMessage(dialogTitleText, dialogMessageText);

    /// <summary>The dialog variant of <see cref="ShowPopUpMessageTitleText"/>.</summary>
    public void ShowPopUpDialogTitleText(string dialogTitleText) => ShowPopUpMessageTitleText(dialogTitleText);

    /// <summary>The dialog variant of <see cref="ShowPopUpMessageCustomMessageText"/>.</summary>
    public void ShowPopUpDialogCustomMessageText(string dialogMessageText) => ShowPopUpMessageCustomMessageText(dialogMessageText);

    private void SetMessageTitle(string title) => Node.Find(MenuPaths.MessageTitle).Require<Text>().Value = title;

    private void SetMessageText(string text) => Node.Find(MenuPaths.MessageText).Require<Text>().Value = text;
}

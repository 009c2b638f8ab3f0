using PattyRush.Engine.Scene;
using PattyRush.Engine.Time;
using PattyRush.Game.Platform;

namespace PattyRush.Game.Menus;

public sealed partial class MenuManager
{
    /// <summary>The open full-screen menu; the scene sets the one shown at start.</summary>
    public Menu? currentMenu;
    /// <summary>The pop-up this controller opened last.</summary>
    public Menu? currentPopUpMenu;

    /// <summary>Seconds a closing pop-up is given to animate before it is switched off.</summary>
    public const double PopUpCloseSeconds = 1.2;

    /// <summary>Closes the open full-screen menu and opens <paramref name="menu"/> in its place (menus and loading curtains).</summary>
    public void ShowMenu(Node menu)
    {
        OpenPanels.Moved(Engine.Time.Now);
        if (currentMenu is not null) currentMenu.IsOpen = false;
        menu.SetActive(true);
        currentMenu = menu.Require<Menu>();
        currentMenu.IsOpen = true;
    }

    /// <summary>Opens the pop-up <paramref name="menu"/> over whatever is open; the pop-up before it stays open.</summary>
    public void ShowPopUpMenu(Node menu)
    {
        OpenPanels.Moved(Engine.Time.Now);
        menu.SetActive(true);
        currentPopUpMenu = menu.Require<Menu>();
        currentPopUpMenu.IsOpen = true;
    }

    /// <summary>
    /// Opens the pop-up <paramref name="menu"/> on top, with back-key state <paramref name="state"/> until it
    /// closes (closing gives the state below back). Refused, false, while another panel departs onto a chooser
    /// or the world chooser is on its way in.
    /// </summary>
    public bool OpenPanel(Node menu, int state)
    {
        double now = Engine.Time.Now;
        if (!OpenPanels.MayOpen(menu, now))
        {
            Services.Info($"\"{menu.Name}\" waits: another panel is on its way to the chooser");
            return false;
        }
        ShowPopUpMenu(menu);
        OpenPanels.Open(menu, state, now);
        return true;
    }

    /// <summary>
    /// Opens <paramref name="menu"/> in place of the open panel <paramref name="under"/>: that one leaves the
    /// screen but stays open beneath, and comes back when <paramref name="menu"/> closes, however it closes.
    /// </summary>
    public bool OpenPanelInPlaceOf(Node menu, int state, Node under)
    {
        double now = Engine.Time.Now;
        if (!OpenPanels.IsOpen(under) || !OpenPanels.MayOpen(menu, now)) return false;
        ShowPopUpMenu(menu);
        OpenPanels.OpenInPlaceOf(menu, state, under, now);
        StartRoutine(nameof(HidePopUp), HidePopUp(under));
        return true;
    }

    /// <summary>
    /// Plays the pop-up's closing animation and switches it off 1.2 s later; from now on the back key acts on
    /// the panel below it, which comes back on the screen if this one stood in its place.
    /// </summary>
    public void ClosePopUpMenu(Node menu)
    {
        var back = OpenPanels.InPlaceOf(menu);
        if (!OpenPanels.Close(menu, Engine.Time.Now)) OpenPanels.Moved(Engine.Time.Now);
        StartRoutine(nameof(HidePopUp), HidePopUp(menu));
        if (back is not null && OpenPanels.IsOpen(back)) ShowPopUpMenu(back);
    }

    /// <summary>
    /// The closing of a pop-up: close it, give the animation 1.2 s, then switch the node off, unless
    /// it has been opened again meanwhile.
    /// </summary>
    public IEnumerator<Wait> HidePopUp(Node menu)
    {
        var panel = menu.Require<Menu>();
        panel.IsOpen = false;
        yield return Wait.Seconds(PopUpCloseSeconds);
        if (!panel.IsOpen) menu.SetActive(false);
    }

    /// <summary>Closes <paramref name="menu"/> and switches it off at once; nothing for a missing node. For buttons.</summary>
    public void CloseMenu(Node? menu)
    {
        if (menu is null) return;
        var back = OpenPanels.InPlaceOf(menu);
        OpenPanels.Close(menu, Engine.Time.Now);
        var panel = menu.GetComponent<Menu>();
        if (panel is not null) panel.IsOpen = false;
        menu.SetActive(false);
        if (back is not null && OpenPanels.IsOpen(back)) ShowPopUpMenu(back);
    }

    /// <summary>Switches <paramref name="node"/> on when it exists and is off. For buttons.</summary>
    public void EnableObject(Node? node)
    {
        if (node is { ActiveSelf: false }) node.SetActive(true);
    }

    /// <summary>Switches <paramref name="node"/> off when it exists and is on. For buttons.</summary>
    public void DisableObject(Node? node)
    {
        if (node is { ActiveSelf: true }) node.SetActive(false);
    }
}

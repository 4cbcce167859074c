/*
 * Builds the backend menu and the row templates for its three lists. BuildMenu creates the menu
 * together with its friend and inventory windows, lets the readouts fill the menu's text fields,
 * and binds the buttons straight to its methods. The lists pair a window with the template of its
 * rows through List, while typed credentials reach the menu through Input.
 */
using System;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using static Hexfable.DevTools.DevParts;
using static Hexfable.Shell.Kit;

namespace Hexfable.DevTools;

/// <summary>The backend menu and the rows of its lists.</summary>
public static class NetworkMenuTemplates
{
    public static readonly Template<FriendInfoInject> FriendRow = new(nameof(FriendRow), BuildFriendRow);
    public static readonly Template<InventoryInfoInject> InventoryRow = new(nameof(InventoryRow), BuildInventoryRow);
    /// <summary>
    /// The row is a bare button without words, for the list to fill. Width(0) with Wide replaces
    /// the fixed width of a Command, so that the row takes the width of its section.
    /// </summary>
    public static readonly Template<Button> IdentityRow = new(nameof(IdentityRow), () => Command("").Width(0).Wide());
    public static readonly Template<NetworkDebugMenuWindow> Menu = new(nameof(NetworkDebugMenuWindow), BuildMenu);

    static Node BuildMenu()
    {
        // The two list windows must exist before the sections are built, because List writes the
        // row template into them.
        var menu = new NetworkDebugMenuWindow { friendListWindow = new(), inventoryWindow = new() };
        // The menu gets no reference to this one; it is shared only by its list and the button for
        // a new identity.
        var identities = new CustomIDsWindow();
        var sheet = Sheet(
            "Backend",
            Buttons.Close().OnClick(() => menu.SetActive(false)),
            "Scroll View",
            Section(
                "Account",
                "Account",
                Readout("PlayerId", "Player id", out menu.playerId),
                Readout("DisplayName", "Name", out menu.displayName),
                Readout("CustomId", "Device", out menu.customId),
                Readout("Coins", "Coins (paid)", out menu.coins),
                Commands(Command("Refresh").OnClick(menu.UpdateData), Command("Log in again").OnClick(menu.Login))
            ),
            List("Identities", identities, IdentityRow),
            Row(Command("New identity", Hue.Green).OnClick(identities.OnCreateNewID)),
            List("Inventory", menu.inventoryWindow, InventoryRow),
            List("Followed friends", menu.friendListWindow, FriendRow),
            Requests(menu),
            Credentials(menu)
        );
        return ScreenCanvas(Layer.Debug, sheet).Having(menu);
    }

    /// <summary>
    /// The buttons call methods of the menu directly, so no field of the menu has to hold them.
    /// </summary>
    static Node Requests(NetworkDebugMenuWindow menu) =>
        Section(
            "Requests",
            "Requests",
            Commands(
                Command("Catalog").OnClick(menu.GetCatalogItems),
                Command("Ranking versions").OnClick(menu.GetPlayerStatisticsVersions),
                Command("Daily bonus versions").OnClick(menu.GetPlayerStatisticVersions),
                Command("Last week's ranking").OnClick(menu.GetLastWeekRanking),
                Command("Daily video").OnClick(menu.ValidateDailyMovie),
                Command("Hand over").OnClick(menu.OnHandoverTest),
                Command("Test function").OnClick(menu.CloudFunctionDebug)
            )
        );

    /// <summary>
    /// The two buttons pass no text along. What the menu knows of the fields is what Input has
    /// copied into it.
    /// </summary>
    static Node Credentials(NetworkDebugMenuWindow menu) =>
        Section(
            "Credentials",
            "Credentials",
            Input("E-mail", menu.CopyToEmail),
            Input("User name", menu.CopyToUsername),
            Input("Password", menu.CopyToPassword, TextContent.Password),
            Commands(
                Command("Add e-mail").OnClick(menu.AddOrUpdateContactEmail),
                Command("Add all three").OnClick(menu.AddUsernamePassword)
            )
        );

    /// <summary>
    /// The caption is also the node's name.
    /// </summary>
    static Node Input(string caption, Action<TextField> copy, TextContent content = TextContent.Any)
    {
        var node = Field(out TextField input, content: content).Captioned(caption, caption);
        // Copies when an edit ends and not at each key, so half-typed text has not reached the
        // menu. The field itself is passed, not the value that the event carries.
        input.EditEnded.Bind(_ => copy(input));
        return node;
    }

    /// <summary>
    /// The shared TRow lets the compiler refuse a template that does not suit the list: FriendRow
    /// goes only with a list of FriendInfoInject.
    /// </summary>
    static Node List<TRow>(string heading, RowListWindow<TRow> list, Template<TRow> row)
        where TRow : Component
    {
        // Set before the list is attached to its section, so that the template is there from the
        // start. The section also gets one row built at once.
        list.rowTemplate = row;
        return Section(heading, heading, row.Build()).Having(list);
    }

    /// <summary>
    /// Each build makes a new component, whose text fields are filled by the cells, so no two rows
    /// share their texts.
    /// </summary>
    static Node BuildFriendRow()
    {
        var row = new FriendInfoInject();
        return Card(Cell(out row.displayName), Cell(out row.follow), Cell(out row.etc)).Wide().Having(row);
    }

    static Node BuildInventoryRow()
    {
        var row = new InventoryInfoInject();
        return Card(Cell(out row.displayName), Cell(out row.etc)).Wide().Having(row);
    }

    /// <summary>
    /// Having no width of its own, a cell leaves it to the card to spread the columns.
    /// </summary>
    static Node Cell(out Text text) => Label(out text, Theme.SmallText).Aligned(Anchor.Left).Width(0).Wide();
}

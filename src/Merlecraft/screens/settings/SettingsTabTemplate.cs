/*
 * Lays out a title and, under it, a column of three groups of rows with the app's version below
 * them, and hands the parts that change to the SettingsTab made last. Rows that need the tab reach
 * it through lambdas, and the rest call its static methods. The login row and the pair of backup
 * and logout rows are all built here; the tab's UpdateLoginButtons later shows one side or the
 * other.
 */
namespace Merlecraft.Screens;

/// <summary>Builds the Settings tab: three groups of rows.</summary>
public static class SettingsTabTemplate
{
    private const float HeaderHeight = 180;
    private const float BackupRowHeight = 170;
    private const float TextInset = Theme.Margin + Theme.IconSize + 36;
    private const float SwitchRoom = 200;

    /// <param name="page">Gets the text window, which covers the tab bar too.</param>
    public static SettingsTab Build(SceneObject root, SceneObject page)
    {
        // Stays null until the return assigns it, which the lambdas allow because they read the
        // variable only at the tap; passing tab.HelpButtonClick itself would read it here.
        SettingsTab tab = null!;
        root.Title("settings").LeftAligned().OneLine()
            .Object.DockTop(HeaderHeight - 16, top: 16, left: Theme.Margin, right: Theme.Margin);
        var list = root.Column("List", spacing: Theme.Margin)
            .Fill(left: Theme.Margin, top: HeaderHeight, right: Theme.Margin);

        var account = Group(list, "Account");
        var login = account.RowButton(Icons.Person, "log_in", () => tab.FacebookButtonClicked());
        var backup = AddBackupRow(account);
        var logout = account.RowButton(Icons.Logout, "log_out", () => tab.FacebookLogoutButtonClicked());

        var about = Group(list, "About");
        Rule(about.RowButton(Icons.Star, "rate_us", SettingsTab.RateUsButtonClick).Object);
        Rule(about.RowButton(Icons.Help, "help", () => tab.HelpButtonClick()).Object);
        Rule(about.RowButton(Icons.Mail, "support", () => tab.SupportButtonClick()).Object);
        // The last row has no rule, as the group's edge ends it.
        about.RowButton(Icons.Document, "terms_and_cond", () => tab.TermsAndConditionsButtonClick());

        Group(list, "Data")
            .RowButton(Icons.Trash, "reset_progress", SettingsTab.OnClickResetProgressButton, Theme.Danger);
        list.Caption().Text = $"Merlecraft {Device.App.Version}";

        return tab = root.Add(new SettingsTab
        {
            tabType = MainMenuTabs.Settings,
            m_facebookButton = login.Object,
            m_facebookLogoutButton = logout.Object,
            BackupRow = backup.Object.Parent!,
            BackupSwitch = backup,
            m_textWindow = TextWindowTemplate.Build(page),
        });
    }

    private static SceneObject Group(SceneObject list, string name) => list.Column(name)
        .With(new Box { Color = Theme.Wash, Radius = Theme.TileCorner })
        .With(new Clip { Radius = Theme.TileCorner });

    private static void Rule(SceneObject row) => row.Divider().DockBottom(Theme.Hairline, left: TextInset);

    private static Toggle AddBackupRow(SceneObject group)
    {
        var row = group.Child("BackupRow").Sized(0, BackupRowHeight);
        row.Glyph(Icons.Cloud, Theme.Accent).Object.Place(Anchor.Left, Theme.IconSize, Theme.IconSize, Theme.Margin);
        // Title and hint meet 4 below the row's middle: 170 / 2 - 4 = 81 from the bottom is 89
        // from the top. With heights 56 and 48 they span 33 to 137, which leaves 33 free on both
        // sides.
        row.Text("backup", Theme.BodySize, Font.Medium, Theme.Ink).LeftAligned().OneLine()
            .Object.DockBottom(56, BackupRowHeight / 2 - 4, TextInset, SwitchRoom);
        row.Caption("backup_hint").LeftAligned().OneLine()
            .Object.DockTop(48, BackupRowHeight / 2 + 4, TextInset, SwitchRoom);
        Rule(row);

        // Must stay a direct child of the row, because Build takes the switch's parent as the
        // BackupRow that is hidden on logout.
        var toggle = row.Switch("Backup", SettingsTab.BackupSwitched);
        toggle.Object.Place(Anchor.Right, toggle.Object.Size.X, Theme.TapSize, Theme.Margin);
        return toggle;
    }
}

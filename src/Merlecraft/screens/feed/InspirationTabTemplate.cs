/*
 * Builds the scene of the Inspiration tab: a header with the title and switcher, and below it a
 * clipped body whose panel holds the two pages. Build makes the pages and the header, then passes
 * them to a new InspirationTab, which drives them from then on. Page and Switcher assemble their
 * parts, and their click handlers reach the tab through a variable that is filled in last.
 */
using static Merlecraft.Screens.InspirationTab;

namespace Merlecraft.Screens;

/// <summary>Builds the Inspiration tab.</summary>
public static class InspirationTabTemplate
{
    private const float HeaderHeight = 156;
    private const float SwitcherInset = 60;
    private const float MarkerWidth = 200;
    private const float MarkerHeight = 8;
    private const float MarkerSeconds = 0.15f;

    public static InspirationTab Build(SceneObject root)
    {
        InspirationTab tab = null!;
        // The clip sits on the body and not on the panel, so it stays still while the panel slides
        // and cuts off the page beside it.
        var panel = root.Child("Body").Fill(top: HeaderHeight).With(new Clip()).Child("Panel").Fill();
        // The order must match InspirationTabs, because the tab finds a page by the number of its
        // enum value.
        FeedPage[] pages =
        [
            Page(panel, InspirationTabs.All, Icons.Sparkle, "feed_empty", () => tab.RetryClick()),
            Page(panel, InspirationTabs.Follow, Icons.People, "feed_follow_empty", () => tab.RetryClick()),
        ];
        // All is the current tab at the start, so Follow stays hidden until a switch or a drag
        // shows it.
        pages[1].Root.Hidden();

        var header = root.Child("Header").DockTop(HeaderHeight).With(new Box { Color = Theme.Paper });
        return tab = root.Add(new InspirationTab
        {
            tabType = MainMenuTabs.Inspiration,
            pages = pages,
            categoryPanel = panel,
            shadow = EdgeShadow.Under(header),
            switcher = Switcher(header, () => tab.AllTabClick(), () => tab.FollowTabClick()),
        });
    }

    private static FeedPage Page(
        SceneObject panel, InspirationTabs side, VectorShape icon, string emptyKey, Action retry)
    {
        // Anchors are fractions of the panel: All spans 0 to 1 and Follow 1 to 2, a full width to
        // the right. Moving the panel by minus its width therefore brings Follow into view.
        var page = panel.Child($"{side}Page").Anchored(new((int)side, 0), new((int)side + 1, 1));
        return new FeedPage(
            page,
            PreviewsListTemplate.Build(page, "Feed", InspirationItemViewTemplate.Build, columns: 1),
            PreviewTileTemplate.Waiting(page),
            page.StateBlock(icon, emptyKey + "_title", emptyKey + "_body").Hidden(),
            page.StateBlock(Icons.Offline, "feed_error_title", "feed_error_body", "feed_retry", retry).Hidden());
    }

    private static FeedSwitcher Switcher(SceneObject header, Action allClicked, Action followClicked)
    {
        var title = header.Title("inspiration").LeftAligned().OneLine().Object
            .Fill(left: Theme.Margin, top: 40, right: Theme.Margin);
        // Covers the same header as the title and holds the divider, the buttons and the marker.
        var tabs = header.Child("Switcher").Fill();
        tabs.Divider();
        var row = tabs.Child("Buttons").Fill(left: SwitcherInset, right: SwitcherInset);
        return header.Add(new FeedSwitcher
        {
            title = title,
            tabsGO = tabs,
            tabsButtons =
            [
                SwitcherButton(row, 0, "feed_all", allClicked),
                SwitcherButton(row, 1, "feed_following", followClicked),
            ],
            activeTabMarker = row.Child("Marker").Place(Anchor.Bottom, MarkerWidth, MarkerHeight)
                .With(new Box { Color = Theme.Accent, Radius = Box.Round }),
            markerSeconds = MarkerSeconds,
            highlight = (button, isCurrent) =>
            {
                // Single throws unless the button has exactly one label, so a second label in
                // SwitcherButton would break the highlight.
                var label = button.AllBelow<Label>().Single();
                (label.Color, label.Font) = isCurrent ? (Theme.Accent, Font.Bold) : (Theme.Muted, Font.Medium);
            },
        });
    }

    private static SceneObject SwitcherButton(SceneObject row, int half, string key, Action clicked)
    {
        // Half 0 spans 0 to 0.5 of the row, and half 1 spans 0.5 to 1. Dividing by 2f avoids
        // integer division, which would turn 1 / 2 into 0.
        var button = row.Child(key).Anchored(new(half / 2f, 0), new((half + 1) / 2f, 1)).Add(new Button(clicked));
        button.Face(ButtonLook.Plain, radius: Theme.TileCorner).Fill(left: 12, top: 28, right: 12, bottom: 20)
            .Heading(key).OneLine();
        return button.Object;
    }
}

/*
 * Builds two full pages inside one content object: the filters, and after them the panel of
 * outputs, which ShareWindow moves sideways over the first. Controls call the view through
 * lambdas, since it is made last, from the parts built before it. What depends on how the screen
 * was opened sits in separate objects, which the view switches on and off.
 */
namespace Merlecraft.Screens;

/// <summary>Builds the share screen: the page of filters, and the panel of outputs that slides over it.</summary>
public static class ShareWindowTemplate
{
    /// <summary>
    /// Both pages put their picture here. The larger one ends at 208 + 960 = 1168, 52 above the
    /// slider; the smaller at 208 + 840 = 1048, 76 above the outputs.
    /// </summary>
    private const float PictureTop = 208;
    private const float FilterPicture = 960;
    private const float SliderTop = 1220;
    private const float CarouselTop = 1390;
    private const float CellGap = 12;

    private const float SharePicture = 840;
    private const float OutputsTop = 1124;
    private const float OutputWidth = 230;
    private const float OutputHeight = 230;
    private const float OutputDisc = 144;
    private const float PublishTop = 1416;
    private const float ReturnTop = 1560;

    public static GUIBaseView Build()
    {
        // Null until the return, so handlers must read it when they run, not while the page is
        // built.
        ShareWindow view = null!;
        var root = new SceneObject(ViewKeys.Share).Fill();
        var content = root.Child("Content").Fill().OnLayer(GestureLayers.Draggable);

        var filters = content.Child("Filters").Fill();
        filters.Backdrop();
        filters.TopBar("share_choose_texture", () => view.OnButtonBackPressed())
            .IconButton("Accept", Icons.Check, () => view.FilterOk(), ButtonLook.Primary)
            .Object.Place(Anchor.Right, Theme.TapSize, Theme.TapSize, Theme.Margin);
        var filtered = Picture(filters, FilterPicture);
        var slider = filters.ThemedSlider("Strength", value => view.OnTextureSliderValueChangedHandler(value));
        // Off the draggable layer that the content carries, so that moving the slider sideways
        // does not also drag the page.
        slider.Object.Place(Anchor.Top, 900, Theme.TapSize, y: SliderTop).OnLayer(GestureLayers.NotDraggable);
        var carousel = Carousel(filters);

        var panel = content.Child("Outputs").Fill();
        panel.Backdrop();
        var libraryTitle = panel.TopBar("share_your_work", null);
        // Holds the title and the return button that belong to a finished coloring, so that one
        // switch of Active shows or hides both; libraryTitle takes the opposite value.
        var doneButtons = panel.Child("Done").Fill();
        doneButtons.TopBar("share_well_done", null);
        // The two titled bars have no back action, so this untitled one gives the panel its back
        // button whichever title shows.
        panel.TopBar(null, () => view.OnButtonBackPressed());
        var shared = Picture(panel, SharePicture);

        var outputs = panel.Row("Row").DockTop(OutputHeight, OutputsTop);
        Output(outputs, "share_save", Icons.Download, () => view.SaveButtonClick());
        Output(outputs, "share", Icons.Share, () => view.ShareButtonClick());
        // Kept, unlike the other outputs, because Init disables it and dims its labels when
        // sharing there is not possible.
        var social = Output(outputs, "share_social", Icons.Person, () => view.FacebookButtonClick());
        Output(outputs, "share_photo_app", Icons.Picture, () => view.InstagramButtonClick());
        // On the panel itself, so it is offered for library works too.
        panel.PillButton("share_publish", () => view.InspireButtonClick())
            .Object.Place(Anchor.Top, SharePicture, Theme.ButtonHeight, y: PublishTop);
        doneButtons.PillButton("share_back_to_menu", () => view.ReturnToMenu(), ButtonLook.Secondary)
            .Object.Place(Anchor.Top, SharePicture, Theme.ButtonHeight, y: ReturnTop);

        // Animates the content alone. ShareWindow.OnInit sets where the opening starts and the
        // closing ends to the window's width.
        root.Add(ViewTransitions.Slide(content, Axis.Horizontal, from: 0));
        return view = root.Add(new ShareWindow
        {
            ViewKey = ViewKeys.Share,
            ViewType = GUISystem.ViewType.module,
            ShowBanner = true,
            ToastShelf = outputs,
            m_content = content,
            m_image = filtered,
            m_raw_image = shared.Object.Add(new PreviewRawImage(shared)),
            m_blockButtons = BusyCover(panel),
            m_doneButtons = doneButtons,
            m_libraryTitle = libraryTitle,
            m_facebookButton = social,
            m_facebookButtonImages = [.. social.Object.AllBelow<Label>()],
            filterCancases = [filters.Add(new UiGroup())],
            m_texturesScrollView = carousel,
            m_textureSlider = slider,
            m_textureFilters = [.. carousel.Content.AllBelow<TextureFilterElement>()],
            raycastBlocker = root.Blocker().Hidden(),
            shareGroup = panel,
        });
    }

    private static Image Picture(SceneObject page, float side)
    {
        var picture = page.Child("Picture").Place(Anchor.Top, side, side, y: PictureTop);
        picture.Child("Frame").Fill().Add(new Box
        {
            Color = Color.Clear,
            Radius = Theme.TileCorner,
            BorderWidth = Theme.Hairline,
            BorderColor = Theme.Ink.WithAlpha(0.1f),
        });
        return picture.Add(new Image { Radius = Theme.TileCorner });
    }

    // The carousel is one cell wide, which keeps the current cell in the middle; its reach is the whole strip.
    private static SkeldScrollRect Carousel(SceneObject page)
    {
        const float width = TextureFilterElementTemplate.Width, height = TextureFilterElementTemplate.Height;
        var strip = page.Child("Strip").DockTop(height, CarouselTop).With(new Clip());
        var carousel = strip.Child("Carousel").Place(Anchor.Center, width, height).OnLayer(GestureLayers.NotDraggable);
        carousel.Child("Reach").Place(Anchor.Center, PositionsHelper.Width, height).Add(new HitArea());
        var cells = carousel.Child("Cells").DockLeft(width);
        cells.Add(new StackLayout(Axis.Horizontal) { Spacing = CellGap });
        // The position of a cell is its filter id: ShareWindow gives cell 0 the texture 0, and
        // puts the selected index into the work as its filter. Skipping or reordering cells here
        // would lead a saved id to another cell.
        for (int id = 0; id < FilterManager.Instance.Count; id++)
            TextureFilterElementTemplate.Build(cells, $"Filter{id}");

        carousel.Add(new WheelDrag { Axis = Axis.Horizontal, Flick = true, Step = 0.7f * width });
        return carousel.Add(new SkeldScrollRect
        {
            Content = cells,
            Axis = Axis.Horizontal,
            Speed = 1800,
            Scale = 1.25f,
            DistForScale = width,
        });
    }

    private static Button Output(SceneObject row, string key, VectorShape icon, Action clicked)
    {
        var button = row.Child(key).Sized(OutputWidth, OutputHeight).Add(new Button(clicked));
        button.Face(ButtonLook.Soft).Place(Anchor.Top, OutputDisc, OutputDisc).Glyph(icon, Theme.Ink);
        // The caption gets the height that the disc leaves: 230 - 144 = 86.
        button.Object.Caption(key).OneLine().Object.Fill(top: OutputDisc);
        return button;
    }

    // The top bar stays free, so that a slow upload does not hold the user here.
    private static SceneObject BusyCover(SceneObject panel)
    {
        var cover = panel.Child("Busy").Fill(top: Theme.TopBarHeight).Hidden();
        cover.Backdrop(Theme.Paper.WithAlpha(0.7f));
        // The cover begins below the top bar, so that height is taken off. With (840 - 176) / 2 =
        // 332 the disc starts at 208 + 332 = 540 on the page, centred on the shared picture.
        cover.Child("Disc").Place(Anchor.Top, 176, 176, y: PictureTop - Theme.TopBarHeight + (SharePicture - 176) / 2)
            .With(new Box { Color = Theme.Paper, Radius = Box.Round, Shadow = Theme.Lift })
            .Glyph(Icons.Refresh, Theme.Accent, 88).Object.Add(new WaitingAnimation(-300, -300));
        return cover;
    }
}

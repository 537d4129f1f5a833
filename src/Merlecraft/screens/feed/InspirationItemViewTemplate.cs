/*
 * Lays out one feed cell from top to bottom: an author bar, the picture, and a likes bar. Build
 * first creates the scene objects, then hands the ones that change later to an
 * InspirationItemView, which fills and updates them. The buttons are made before that view exists,
 * so their handlers capture the variable and reach the view only when clicked. Name and Follow are
 * helpers for the text labels and the follow button.
 */
namespace Merlecraft.Screens;

/// <summary>Builds a cell of the feed.</summary>
public static class InspirationItemViewTemplate
{
    private const float AuthorBarHeight = 140;
    private const float LikesBarHeight = Theme.TapSize;
    private const float AvatarSize = 88;
    private const float AvatarInset = 12;
    /// <summary>
    /// The name starts after the avatar and a gap: 12 + 88 + 24 = 124 from the left edge.
    /// </summary>
    private const float NameInset = AvatarInset + AvatarSize + 24;
    /// <summary>
    /// Kept free at the right of the author button, so that a tap on the follow button does not
    /// fall on the author.
    /// </summary>
    private const float RoomForFollow = 400;

    /// <summary>The follow button looks slimmer than it is to the finger.</summary>
    private const float FollowInset = 14;

    /// <summary>
    /// Both sides together: the inset of the face and 48 inside it, so 2 * (14 + 48) = 124.
    /// </summary>
    private const float FollowPadding = 2 * (FollowInset + 48);
    private const float HeartPulse = 1.35f;

    private static readonly Color HeartRed = Color.FromRgb(0xE8486B);

    public static ItemView Build()
    {
        // Null until cell.Add returns below; a handler that ran during Build would fail on it.
        InspirationItemView view = null!;
        var cell = new SceneObject("Work");
        var picture = cell.Child("Picture").Fill(top: AuthorBarHeight, bottom: LikesBarHeight);
        var tile = PreviewTileTemplate.Picture(cell, picture, Theme.TileCorner);

        var authorBar = cell.Child("AuthorBar").DockTop(AuthorBarHeight);
        var author = authorBar.Child("Author").Fill(right: RoomForFollow).Add(new Button(() => view.UserClick()));
        var person = author.Object.Child("Person").Fill();
        author.ShowsPress(person, pressedScale: 0.98f);
        var disc = person.Child("Avatar").Place(Anchor.Left, AvatarSize, AvatarSize, AvatarInset)
            .With(new Box { Color = Theme.AccentWash, Radius = Box.Round });
        disc.Glyph(Icons.Person, Theme.Accent, 52);
        var names = person.Child("Name").Fill(left: NameInset).With(new Clip());
        var name = Name(names, null, Theme.Ink);
        name.Ellipsis = true;

        var likesBar = cell.Child("LikesBar").DockBottom(LikesBarHeight);
        var like = likesBar.Child("Like").Place(Anchor.Left, Theme.TapSize, Theme.TapSize)
            .Add(new Button(() => view.HeartButtonClick()));
        var face = like.Face(ButtonLook.Plain).Fill(8, 8, 8, 8);
        var fullHeart = face.Glyph(Icons.HeartFilled, HeartRed, 64).Object;

        view = cell.Add(new InspirationItemView(tile)
        {
            nameBG = authorBar,
            m_userIcon = disc.Child("Image").Fill().Add(new Image { Radius = Box.Round }),
            m_userName = name,
            m_unknownUserName = Name(names, "feed_unknown_author", Theme.Muted),
            followButton = Follow(authorBar, () => view.FollowButtonClick()),
            likesBG = likesBar,
            m_emptyHeart = face.Glyph(Icons.Heart, Theme.Muted, 64).Object,
            m_fullHeart = fullHeart,
            m_likesCount = Name(likesBar.Child("Count").Fill(left: Theme.TapSize), null, Theme.Ink),
        });
        // A like makes the full heart jump to 1.35 times its size and shrink back to normal. The
        // scale is set outright first, so a second like starts from the same size.
        view.EvLiked += () =>
        {
            fullHeart.Scale = new Vector2(HeartPulse);
            fullHeart.TweenScale(Vector2.One, Theme.TransitionTime).Eased(Ease.OutSine);
        };
        return view;
    }

    private static Label Name(SceneObject parent, string? key, Color color) =>
        parent.Text(key, Theme.BodySize, Font.SemiBold, color).LeftAligned().OneLine();

    /// <summary>
    /// The button is placed with no width of its own and pivots on its right edge, so that edge
    /// stays put when the width changes. The label starts without text, and FollowButton receives
    /// it with the tick and the padding.
    /// </summary>
    private static FollowButton Follow(SceneObject bar, Action clicked)
    {
        var look = ButtonLook.Secondary;
        var button = bar.Child("Follow").Place(Anchor.Right, 0, Theme.TapSize).Pivoted(Anchor.Right)
            .Add(new Button(clicked));
        var face = button.Face(look).Fill(FollowInset, FollowInset, FollowInset, FollowInset);
        var label = face.Text(null, Theme.BodySize, Font.SemiBold, look.Content);
        label.Wrap = false;
        var tick = face.Glyph(Icons.Check, look.Content, 48).Object;
        return button.Object.Add(new FollowButton(label, tick, FollowPadding));
    }
}

namespace Merlecraft.Screens;

/// <summary>
/// A cell of the feed: a work between its author's bar and its likes. A like or a follow shows at once, without
/// waiting for the server. This file holds the cell's life and its likes.
/// </summary>
public sealed partial class InspirationItemView(PreviewTile tile) : PreviewItemView(tile)
{
    /// <summary>The user has just given a like.</summary>
    public event Action? EvLiked;

    public required SceneObject nameBG { get; init; }

    public required SceneObject likesBG { get; init; }

    public required Label m_likesCount { get; init; }

    public required SceneObject m_emptyHeart { get; init; }

    public required SceneObject m_fullHeart { get; init; }

    /// <summary>The work shown; null while the cell is pooled.</summary>
    public InspirationInfo? m_inspirationInfo { get; private set; }

    private static FacebookWrapper Social => FacebookWrapper.Instance;

    public override Vector2 GetItemSize(float fitSize) => new(fitSize, nameBG.Size.Y + fitSize + likesBG.Size.Y);

    public void HeartButtonClick()
    {
        if (StartsLogin() || m_inspirationInfo is not { Rated: false } work)
            return;
        (work.Rated, work.JustLiked) = (true, true);
        work.Rating++;
        ShowLikes(work.Rated, work.Rating);
        EvLiked?.Invoke();
        DataManager.Instance.RateInspirationWork(work.Id, 1);
    }

    /// <summary>Somebody else has liked a picture. A cell keeps the count that its page brought.</summary>
    public void OnImageLiked(int imageId, string userName)
    {
    }

    protected override void OnInit()
    {
        followButton.Init();
        var work = m_inspirationInfo = (InspirationInfo)data!.Data;
        base.OnInit();
        ShowLikes(liked: false, count: 0);
        AskAbout(work);
        UpdateFollowing();
        debugId.Object.Active = DebugController.EnableDebugTexts;
        debugId.Text = $"{work.Id}\r\n{work.ImageId}";
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (m_inspirationInfo is not { } work)
            return;

        UpdateFollowing();
        if (fbLoggined != Social.IsLoggedIn)
            AskAbout(work);
        else if (fbLoggined && m_userIcon.Texture is null)
            CheckFB(work); // The server may have been away when the author was first asked for.

        // The other list may show the same work, and the like may have been given there.
        if (work.Rated)
            ShowLikes(work.Rated, work.Rating);
    }

    protected override void OnDeinitView()
    {
        base.OnDeinitView();
        (m_inspirationInfo, fbLoggined) = (null, false);
    }

    protected override void LoadPreview() => previewRawImage.LoadInspirationPreview(m_inspirationInfo!.Id);

    /// <summary>Every button leads a user who is not logged in to the login, and does nothing else.</summary>
    private static bool StartsLogin()
    {
        if (Social.IsLoggedIn)
            return false;
        Social.Login();
        return true;
    }

    /// <summary>Asks for what depends on who is logged in.</summary>
    private void AskAbout(InspirationInfo work)
    {
        DataManager.Instance.GetInspirationWorkRateInfo(work.Id, OnGotRank);
        CheckFB(work);
    }

    private void OnGotRank(int id, bool liked)
    {
        if (m_inspirationInfo is not { } work || work.Id != id)
            return;
        work.Rated = Social.IsLoggedIn && (liked || work.JustLiked);
        ShowLikes(work.Rated, work.Rating);
    }

    private void ShowLikes(bool liked, int count)
    {
        (m_emptyHeart.Active, m_fullHeart.Active) = (!liked, liked);
        m_likesCount.Text = $"{count}";
    }
}

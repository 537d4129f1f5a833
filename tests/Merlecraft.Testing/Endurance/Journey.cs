namespace Merlecraft.Testing;

/// <summary>
/// A user who needs the server for one thing after another. When it fails, they use the menu for longer than any
/// time-out, let the server return, and try again what they were doing, which must then work.
/// </summary>
internal sealed class Journey(AppDriver app, string flagFile)
{
    private const int Picture = 1001;
    private const float OutageSeconds = 35;

    private bool hasSatOut;

    private static DataManager Client => DataManager.Instance;

    private static FacebookWrapper Social => FacebookWrapper.Instance;

    private bool IsServerDown => File.Exists(flagFile);

    private InspirationItemView? FirstCell => app.LiveComponents<InspirationItemView>()
        .FirstOrDefault(cell => cell.data?.Index == 0 && cell.RawImage.Texture is not null);

    public static void Prepare() => PlayerPrefsWrapper.EnableBackup = true;

    /// <summary>What the user did on another computer, earlier.</summary>
    public static void Precede(AppDriver app)
    {
        app.LogIn("Ada");
        app.Publish(Picture, Works.Jpeg());
        Works.Store.Save(Works.Revision("earlier", 1));
        app.WaitUntil(() => PlayerPrefsWrapper.GetUnsavedWorks() is []);
    }

    /// <summary>Whether the catalogue has come. After garbage it is only asked for again at the next start.</summary>
    public bool Start(bool mayBeGarbage)
    {
        Reach("the menu", () => app.Shows("SettingsButton") && !app.Shows(ViewKeys.LoadingScreen));
        Reach("an account", () => Client.Password != "");
        Reach("the catalogue", () => Client.CategoriesLoadedFromServer || (mayBeGarbage && hasSatOut));
        return Client.CategoriesLoadedFromServer;
    }

    public void UseEverything()
    {
        Reach("the previews", () => app.LiveComponents<PreviewItemView>().All(tile => tile.RawImage.Color.A == 1));
        Reach("a login", () => Social.IsLoggedIn && app.Stage.Pointers.Enabled, LogIn);
        Reach("the backup", () => Works.Store.TotalImages == 1, Client.AppearInternet);

        Works.Store.Save(Works.Revision("later", 2));
        Reach("an upload", () => PlayerPrefsWrapper.GetUnsavedWorks() is [], again: Client.AppearInternet);
        Works.Store.Delete("earlier");
        Reach("a deletion", () => PlayerPrefsWrapper.GetDeletedWorks() is [], again: Client.AppearInternet);

        Reach("the feed", () => FirstCell is { m_userName.Text: "Ada", m_userIcon.Texture: not null }, OpenFeed);
        Ask("a like", done => Client.RateInspirationWork(
            1, 1, () => Client.GetInspirationWorkRateInfo(1, (_, liked) => done(liked))));
        Ask("a follow", done => Client.Follow(new InspirationInfo(1, Picture, Social.Me.Id!, 0, 1), () => done(true)));
        Ask("the followed", done => Client.GetInspirationListFollow(0, page => done(page is not null)));
        Ask("publishing", done => Client.ShareInspiration(Picture, Works.Jpeg(), done));

        Reach("a picture", () => WorkbookManager.Instance?.IsPictureShown == true, () => ShowImageManager.Instance
            .PrepareForLoadImage("", Client.GetImageInfo(Picture)!, null, MCPlaces.deeplink));
    }

    public void ComeBack()
    {
        Reach("the earlier login", () => Social.IsLoggedIn && !app.Shows(ViewKeys.LoadingScreen));
        Reach("the profile", () => Social.Me.Id is not null, again: () => Social.GetMe(null));
        Social.Logout();
        Reach("a logout", () => !PlayerPrefsWrapper.GetBool("social_logout_owed"));
        Findings.Require(
            Works.Store.GetSaves() is ["later"] && Works.FileHolds("later", 2), "The works are not as they were left.");
    }

    private void LogIn()
    {
        if (Social.IsLoggedIn)
            return;
        Social.Login();
        app.FillInLogin("Ada");
    }

    private void OpenFeed()
    {
        app.Tap("InspirationButton");
        app.WaitFor<InspirationTab>();
    }

    private void Ask(string what, Action<Action<bool>> request)
    {
        bool succeeded = false;
        Reach(what, () => succeeded, () => request(outcome => succeeded = outcome));
    }

    /// <param name="attempt">What the user does for it, and does again after an outage.</param>
    /// <param name="again">What they do only after an outage.</param>
    private void Reach(string what, Func<bool> isReached, Action? attempt = null, Action? again = null)
    {
        attempt?.Invoke();
        app.WaitUntil(() => isReached() || IsServerDown, what: what);
        if (!IsServerDown)
            return;

        SitOut();
        if (!isReached())
            (attempt ?? again)?.Invoke();
        app.WaitUntil(isReached, what: $"{what}, after the server has returned");
    }

    private void SitOut()
    {
        // In rounds, since a time-out is noticed on another thread and the next request has to get out.
        for (int round = 0; round < 2; round++)
        {
            app.Wait(0.3f);
            app.Rush(OutageSeconds);
        }

        app.Wait(0.2f);
        while (app.Stage.Input.Modal is not null || app.Shows(ViewKeys.Workbook))
            app.Back();
        app.Tap("SettingsButton");
        app.WaitFor<SettingsTab>();
        app.Rush(1);
        app.Tap("LibraryButton");
        app.WaitFor<LibraryTab>();

        File.Delete(flagFile);
        hasSatOut = true;
        app.Wait(0.2f);
        app.Rush(OutageSeconds);
        app.Wait(0.5f);
    }
}

using Quorra.Global.Keys.Data;

namespace Merlecraft.Content;

// The community feed: its pages and images, likes, follows and publishing.
public sealed partial class DataManager
{
    private const int AskRate = -1;

    /// <summary>How long publishing waits to learn who is signed in.</summary>
    private const float SocialIdPatience = 10;

    private Routine? lastFollow;

    private static string? SocialId => FacebookWrapper.Instance.Me.Id;

    /// <param name="handler">Gets the page, which is empty after the last one, or null on any failure.</param>
    public void GetInspirationList(int page, Action<InspirationsInfo?> handler)
    {
        // A server that will not open the device's account would otherwise keep the page waiting for ever.
        int refusals = PlayerPrefsWrapper.AccountRefusals;
        Run(LoadFeedPage(
            ACTION.LIST, page, Wait.Until(() => Password != "" || PlayerPrefsWrapper.AccountRefusals != refusals),
            handler));
    }

    /// <summary>A page of the works of followed authors, once the server knows whom the user follows.</summary>
    public void GetInspirationListFollow(int page, Action<InspirationsInfo?> handler) =>
        Run(LoadFeedPage(ACTION.FOLLOW_LIST, page, EndOf(lastFollow), handler));

    /// <summary>Downloads a work's image, again and again until it arrives or the routine is stopped.</summary>
    /// <param name="handler">Becomes the texture's owner.</param>
    public Routine GetInspirationWork(int id, Action<int, Texture> handler) =>
        GetInspirationWork(id, null, texture => handler(id, texture));

    /// <param name="answered">Runs after every attempt.</param>
    public Routine GetInspirationWork(int id, Action? answered, Action<Texture> handler) =>
        Run(LoadFeedImage(id, answered, handler));

    /// <summary>Asks whether the user has liked a work. Only a readable answer runs the handler.</summary>
    public void GetInspirationWorkRateInfo(int id, Action<int, bool>? handler = null) =>
        Run(LoadJsonCoroutine(s_requestsHost, RateForm(id, AskRate), text =>
        {
            if (DataIn(text) is long liked)
                handler?.Invoke(id, liked != 0);
        }));

    /// <param name="handler">Runs when the request has ended, well or badly.</param>
    public void RateInspirationWork(int id, int rate, Action? handler = null) => Run(Post(RateForm(id, rate), _ =>
    {
        handler?.Invoke();
        GetInspirationWorkRateInfo(id);
    }));

    /// <summary>Tells the server whether the user follows a work's author. Such requests go out one by one.</summary>
    /// <param name="handler">Runs when the request has ended, well or badly.</param>
    public void Follow(InspirationInfo info, Action? handler = null)
    {
        var form = NewAccountForm(CONTROLLER.INSPIRATION, ACTION.FOLLOW)
            .Add(FIELD.ID.INSPIRATION, info.FbId)
            .Add(ACTION.FOLLOW, info.Follow ? 1 : 0);
        lastFollow = Run(Steps(EndOf(lastFollow)));

        IEnumerator<Wait> Steps(Wait turn)
        {
            yield return turn;
            yield return Wait.For(Post(form, _ => handler?.Invoke()));
        }
    }

    /// <summary>Publishes a finished work's image. The handler always runs, and is told whether it worked.</summary>
    /// <param name="id">The library picture that was coloured.</param>
    public void ShareInspiration(int id, byte[] bytes, Action<bool> handler) => Run(Publish(id, bytes, handler));

    public void ShareInspiration(int id, string path, Action<bool> handler)
    {
        if (LocalFiles.ReadBytes(path) is { } bytes)
            ShareInspiration(id, bytes, handler);
        else
            handler(false);
    }

    private static Wait EndOf(Routine? routine) => Wait.While(() => routine is { IsRunning: true });

    private static object? DataIn(string answer) =>
        FBResponseParser.GetObjectFromJson(PATH.JSON_DATA, JsonTree.Parse(answer));

    /// <summary>A plain request: it has no time-out and leaves the server-error state alone.</summary>
    private static IEnumerator<Wait> Post(NetForm form, Action<NetRequest>? ended = null)
    {
        using var request = Device.Web.Post(s_requestsHost, form);
        yield return Wait.For(request);
        ended?.Invoke(request);
    }

    private static InspirationsInfo? FeedPageIn(string text, bool followed)
    {
        object? answer = JsonTree.Parse(text);
        if (!IsSuccess(answer)
            || FBResponseParser.GetObjectFromJson(PATH.JSON_DATA_LIST, answer) is not List<object?> items)
        {
            return null;
        }

        try
        {
            var page = new InspirationsInfo();
            items.ForEach(item => page.Add(new InspirationInfo(item, followed)));
            return page;
        }
        catch (FormatException error)
        {
            Log.Warning("A page of the feed is dropped: " + error.Message);
            return null;
        }
    }

    private NetForm RateForm(int id, int rate) =>
        NewAccountForm(CONTROLLER.INSPIRATION, ACTION.RATE).Add(FIELD.ITEM, id).Add(FIELD.RATE, rate);

    private IEnumerator<Wait> LoadFeedPage(string action, int page, Wait ready, Action<InspirationsInfo?> handler)
    {
        yield return ready;
        if (Password == "")
        {
            handler(null);
            yield break;
        }

        yield return Wait.For(LoadJsonCoroutine(
            s_requestsHost,
            NewAccountForm(CONTROLLER.INSPIRATION, action).Add(FIELD.PAGE, page),
            text => handler(FeedPageIn(text, followed: action == ACTION.FOLLOW_LIST)),
            () => handler(null)));
    }

    private IEnumerator<Wait> LoadFeedImage(int id, Action? answered, Action<Texture> handler)
    {
        while (true)
        {
            byte[] bytes = [];
            var form = NewAccountForm(CONTROLLER.INSPIRATION, ACTION.GET).Add(FIELD.ITEM, id);
            yield return Wait.For(Post(form, request => bytes = request.Bytes));
            answered?.Invoke();

            var decoding = Background.Run(() => Texture.Decode(bytes));
            yield return Wait.Frame;
            yield return Wait.For(decoding);
            if (decoding.Result is { } texture)
            {
                handler(texture);
                yield break;
            }
        }
    }

    private IEnumerator<Wait> Publish(int id, byte[] bytes, Action<bool> handler)
    {
        // A login taken up from an earlier run has no id until its profile has been fetched, which may have failed.
        if (string.IsNullOrEmpty(SocialId) && FacebookWrapper.Instance.IsLoggedIn)
            FacebookWrapper.Instance.GetMe(null);

        var patience = After(Wait.RealSeconds(SocialIdPatience), () => { });
        yield return Wait.While(() => string.IsNullOrEmpty(SocialId) && patience.IsRunning);
        if (string.IsNullOrEmpty(SocialId))
        {
            handler(false);
            yield break;
        }

        var form = NewAccountForm(CONTROLLER.INSPIRATION, ACTION.SAVE)
            .Add(FIELD.ID.FACE, SocialId)
            .Add(FIELD.ID.LIB, id)
            .AddFile(FIELD.BIN_FILE, bytes);
        yield return Wait.For(Post(form, request =>
        {
            Log.Info(" insp " + request.Text);
            handler(FBResponseParser.GetObjectFromJson("success", JsonTree.Parse(request.Text)) is true);
        }));
    }
}

namespace Merlecraft.Tests;

/// <summary>What the community's tests share.</summary>
internal static class FeedSteps
{
    /// <summary>A picture that the shipped catalogue holds.</summary>
    public const int Picture = 1001;

    /// <summary>Lets the app start on the real server, and sends its forms to a scripted one from then on.</summary>
    public static ScriptedServer SwitchToScriptedServer(this AppDriver app)
    {
        app.WaitUntilStarted();
        app.WaitUntil(() => DataManager.Instance.Password != "");
        var server = new ScriptedServer();
        Device.Build = new BuildSettings(server.Address);
        return server;
    }

    public static InspirationTab OpenFeed(this AppDriver app)
    {
        app.WaitUntilStarted();
        app.Tap("InspirationButton");
        app.WaitUntilGone("Tabs/Library");
        return app.WaitFor<InspirationTab>();
    }

    /// <summary>The cell of the first work in a list, once it shows its image.</summary>
    public static InspirationItemView FirstCell(this AppDriver app, PreviewsList list)
    {
        app.WaitUntil(() => Find() is { IsRunning: true, RawImage.Texture: not null });
        return Find()!;

        InspirationItemView? Find() =>
            list.Object.AllBelow<InspirationItemView>().FirstOrDefault(cell => cell.data?.Index == 0);
    }

    public static void TapIn(this AppDriver app, InspirationItemView cell, string name) =>
        app.Tap(cell.Object.Find(name)!);

    public static int[] Ids(this PreviewsList list) => [.. list.Items.Select(item => ((InspirationInfo)item.Data).Id)];

    public static bool ShowsFollowing(this InspirationItemView cell) => cell.followButton.Object.Find("Icon")!.Active;
}

/*
 * Feeds extreme but readable numbers into the remote configuration and a saved work, then walks
 * through the screens that use them. There is no assertion on values: the scenario fails if a step
 * cannot be done or an exception is logged.
 */
using System.Text.Json;

namespace Merlecraft.Tests;

/// <summary>Damage that leaves a file or an answer readable, so that its values reach the screens.</summary>
public sealed class OddValueTests
{
    [Theory]
    [InlineData(int.MaxValue, float.NaN)]
    [InlineData(int.MinValue, float.NegativeInfinity)]
    public void AWorkAndARemoteConfigurationFullOfOddNumbersDoNoHarm(int whole, float fraction)
    {
        using var scenario = new Scenario { IsInterrupted = true };
        // The answer is put together when it is fetched, and by then Device.RemoteConfig is this
        // new object, so each key it knows gets the odd number. Only the whole number is used,
        // since the serializer refuses NaN and infinities by default.
        scenario.Prepare = () => Device.RemoteConfig = new Desktop.DesktopRemoteConfig(
            _ => Task.FromResult(JsonSerializer.Serialize(Device.RemoteConfig.Keys.ToDictionary(k => k, _ => whole))),
            Path.Combine(Device.App.DataFolder, "odd.json"));
        scenario.Play(app =>
        {
            app.WaitUntilStarted();
            // The layer ids include a negative one, a repeated one and the largest short, and the
            // preview's three bytes are too few for a picture. The picture id is a real one, so
            // the work can still be opened.
            MainManager.Instance.SavedWorksList.Save(new SavedWorkData
            {
                ImageInfo = new ImageInfo { Id = ColoringSteps.SimplePicture, Version = whole },
                LayersData = [new ColorLayersData(Color.Black) { LayerIds = [-1, 1, 1, short.MaxValue] }],
                GradientLayersData = [new GradientLayerData(2, Color.Black, new Vector2(short.MinValue))],
                Preview = [1, 2, 3],
                FilterId = whole,
                FilterKoef = fraction,
                Time = fraction,
                Percent = fraction,
            });

            // The walk shows the work in the list, opens it for colouring, finishes it and saves
            // the shared picture.
            app.Tap("MyWorksButton");
            app.Tap(app.WaitFor<MyWorkItemView>().Object);
            app.TapText("Continue");
            app.Tap("Workbook/Done");
            app.Tap("Share/Accept");
            app.Tap("Share/share_save");
            // The gallery folder appears once the picture has been written, so the pause does not
            // cut the saving short.
            app.WaitUntil(() => Directory.Exists(app.Folder.Gallery));
            app.Pause();
            // Coming back after two days runs whatever depends on the time away with the odd
            // values in place.
            app.Resume(after: TimeSpan.FromDays(2));
            app.Wait(1);
        });
    }
}

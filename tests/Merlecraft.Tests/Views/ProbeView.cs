/*
 * Gives tests a view whose only work is to record its callbacks in order. StandIn registers a
 * builder under a key in ViewTemplates.Builders, the view manager builds and drives the probe, and
 * TakeCalls returns the text to compare.
 */
namespace Merlecraft.Tests;

/// <summary>A view that writes down what the view manager tells it.</summary>
internal sealed class ProbeView : GUIBaseView
{
    /// <summary>
    /// Shared by all probes, so the text shows the order of calls between views and not just within
    /// one.
    /// </summary>
    private static readonly List<string> calls = [];

    public ViewParams? Shown { get; private set; }

    /// <summary>Makes a probe the template of a key.</summary>
    public static void StandIn(
        string key,
        GUISystem.ViewType type,
        bool banner = true,
        bool destroyOnHide = false,
        Func<SceneObject, GUIBaseViewAnimations>? animations = null,
        bool covers = true) =>
        ViewTemplates.Builders[key] = () =>
        {
            // The animations are put on the root before the probe joins it, so the view finds them
            // there from the start.
            var root = new SceneObject(key).Fill();
            if (animations is not null)
                root.Add(animations(root));
            return root.Add(new ProbeView
            {
                ViewKey = key,
                ViewType = type,
                ShowBanner = banner,
                DestroyOnHide = destroyOnHide,
                Covers = covers,
            });
        };

    /// <summary>What all probes were told since the last look.</summary>
    public static string TakeCalls()
    {
        string all = string.Join(", ", calls);
        // Emptied on each read, so a later comparison covers only what happened in between.
        calls.Clear();
        return all;
    }

    /// <summary>
    /// Only recorded: the probe does not close itself, so it is still the current view after a back
    /// press.
    /// </summary>
    public override void OnBackPressed() => Note("back");

    protected override void OnGuiShown(ViewParams? param)
    {
        (Object.Active, Shown) = (true, param);
        Note("shown");
    }

    protected override void OnGuiHidden()
    {
        Object.Active = false;
        Note("hidden");
    }

    protected override void SubscribeViewEvents() => Note("listens");

    protected override void UnsubscribeViewEvents() => Note("deaf");

    protected override void OnGuiEnabled() => Note("enabled");

    protected override void OnGuiDisabled() => Note("disabled");

    private void Note(string call) => calls.Add($"{ViewKey} {call}");
}

namespace Merlecraft.Content;

// The queue that spreads the reading of a grid of saved works over frames.
public sealed partial class AssetsManager
{
    private readonly Dictionary<string, List<Action<string, SavedWorkData?>?>> savedImagesToLoad = [];
    private bool loadingSavedWorks;

    /// <summary>The callback runs once, on a later frame; with null when the work is missing or unreadable.</summary>
    public void GetSavedData(string saveId, Action<string, SavedWorkData?>? onSavedDataLoaded)
    {
        CheckIfLoading(savedImagesToLoad, saveId, onSavedDataLoaded);
        if (!loadingSavedWorks)
            Run(LoadSavedWorks());
    }

    private IEnumerator<Wait> LoadSavedWorks()
    {
        loadingSavedWorks = true;
        yield return Wait.Frame;
        while (savedImagesToLoad.Keys.FirstOrDefault() is { } id)
        {
            Answer(savedImagesToLoad, id, MainManager.Instance.SavedWorksList.LoadById(id));
            yield return Wait.Frame;
        }

        loadingSavedWorks = false;
    }
}

namespace Merlecraft.Screens;

// Handing drags to the shown tab. From the end of a drag until the tab has come to rest, the menu takes no other.
public sealed partial class MainMenu
{
    private bool subscribedOnDrag;

    /// <summary>Whether the finger's drag belongs to the shown tab.</summary>
    private bool dragginView;

    /// <summary>The tab that is still moving after a drag.</summary>
    private MainMenuTab? awaitedTab;

    public void SubscribeOnDrag()
    {
        if (subscribedOnDrag || !IsViewShown || !IsViewEnabled || animating)
            return;
        subscribedOnDrag = true;
        SwipeDetector.OnStartHorizontalDrag += OnStartHorizontalDrag;
        SwipeDetector.OnHorizontalDrag += OnHorizontalDrag;
        SwipeDetector.OnFinishHorizontalDrag += OnFinishHorizontalDrag;
        SwipeDetector.OnStartVerticalDrag += OnStartVerticalDrag;
        SwipeDetector.OnFinishVerticalDrag += OnFinishVerticalDrag;
    }

    public void UnsubscribeFromDrag()
    {
        subscribedOnDrag = false;
        SwipeDetector.OnStartHorizontalDrag -= OnStartHorizontalDrag;
        SwipeDetector.OnHorizontalDrag -= OnHorizontalDrag;
        SwipeDetector.OnFinishHorizontalDrag -= OnFinishHorizontalDrag;
        SwipeDetector.OnStartVerticalDrag -= OnStartVerticalDrag;
        SwipeDetector.OnFinishVerticalDrag -= OnFinishVerticalDrag;
    }

    private void OnStartHorizontalDrag(float distance)
    {
        dragginView = CurrentTab.OnStartHorizontalDrag(distance);
        raycastBlocker.Active = !dragginView;
    }

    private void OnHorizontalDrag(float distance)
    {
        if (dragginView)
            CurrentTab.OnHorizontalDrag(distance);
    }

    private void OnFinishHorizontalDrag(float distance)
    {
        raycastBlocker.Active = false;
        if (dragginView)
            AwaitCurrentTab().OnFinishHorizontalDrag(distance);
    }

    private void OnStartVerticalDrag(float distance) => dragginView = CurrentTab.OnStartVerticalDrag(distance);

    private void OnFinishVerticalDrag(float distance)
    {
        if (dragginView)
            AwaitCurrentTab().OnFinishVerticalDrag(distance);
    }

    private MainMenuTab AwaitCurrentTab()
    {
        dragginView = false;
        UnsubscribeFromDrag();
        awaitedTab = CurrentTab;
        awaitedTab.EvScrollFinished += OnScrollFinished;
        return awaitedTab;
    }

    private void OnScrollFinished(object? sender, EventArgs e)
    {
        StopAwaiting();
        SubscribeOnDrag();
    }

    private void StopAwaiting()
    {
        awaitedTab?.EvScrollFinished -= OnScrollFinished;
        awaitedTab = null;
    }

    /// <summary>Ends a drag whose own end the menu will not hear of.</summary>
    private void DropDrag()
    {
        StopAwaiting();
        raycastBlocker.Active = false;
        if (dragginView)
            CurrentTab.OnFinishHorizontalDrag(0);
        dragginView = false;
    }
}

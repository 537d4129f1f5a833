namespace Vantel.OptimizedList;

/// <summary>A slot of a recycling list: it stands where its entry lies and holds the cell that shows it.</summary>
public class ItemContainer : Component
{
    public ItemContainerData? ItemContainerData { get; private set; }

    public ItemView? currentView { get; private set; }

    public bool Inited => currentView is not null;

    public int Index => ItemContainerData?.Index ?? -1;

    /// <summary>Takes an entry without showing it. The slot's index is always the entry's own.</summary>
    public void Init(ItemContainerData record, int index) => ItemContainerData = record;

    public void InitView(ItemContainerData record, ItemView view)
    {
        Init(record, record.Index);
        currentView = view;
        view.Object.Active = true;
        view.InitView(record, Object);
        record.Showed = true;
        (Object.AnchoredPosition, Object.SizeDelta) = (record.Position, record.Size);
    }

    public void UpdateView()
    {
        if (currentView is null || ItemContainerData is not { } record)
            return;
        currentView.UpdateView();
        (Object.LocalPosition, Object.SizeDelta) = (record.Position, record.Size);
    }

    /// <summary>Lets go of the entry, and returns the cell that showed it.</summary>
    public ItemView? DeinitView()
    {
        if (currentView is not { } view)
            return null;
        view.Object.Active = false;
        view.DeinitView();
        ItemContainerData?.Showed = false;
        (currentView, ItemContainerData) = (null, null);
        return view;
    }

    public virtual void OnViewInited()
    {
    }
}

namespace Vantel.OptimizedList;

/// <summary>The base of every cell of a recycling list. It fills its slot, and shows one entry after another.</summary>
public class ItemView : Component
{
    /// <summary>The entry shown; null while the cell is pooled.</summary>
    public ItemContainerData? data { get; private set; }

    public void InitView(ItemContainerData record, SceneObject parent)
    {
        data = record;
        Object.Fill().SetParent(parent);
        OnInit();
    }

    public void UpdateView() => OnUpdate();

    public void DeinitView()
    {
        OnDeinitView();
        data = null;
    }

    /// <summary>The size that the cell wants at a given width.</summary>
    public virtual Vector2 GetItemSize(float fitSize) => new(fitSize);

    /// <summary>The cell has been given an entry and put into its slot.</summary>
    protected virtual void OnInit()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>The cell is inactive and about to lose its entry.</summary>
    protected virtual void OnDeinitView()
    {
    }
}

namespace Vantel.ObjectsManager;

/// <summary>An entry of a cache: a payload, its key, and the number of users that hold it.</summary>
public abstract class ObjectBase<TData>
    where TData : ObjectBaseData
{
    public int linksAmount;
    public string id = "";
    public TData data = null!;

    /// <summary>The last user has let go, and the object has moved to the released buffer.</summary>
    public abstract void OnDeinit();

    /// <summary>Frees what the object holds.</summary>
    public abstract void OnUnload();
}

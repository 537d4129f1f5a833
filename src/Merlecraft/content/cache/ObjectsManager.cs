namespace Vantel.ObjectsManager;

/// <summary>
/// A cache that counts the users of each object, keeps a few released ones for reuse, and joins requests for one id
/// into one load. Every link that was taken must be given back with <see cref="CanBeUnloaded"/>.
/// </summary>
public abstract class ObjectsManager<TObject, TData>
    where TObject : ObjectBase<TData>
    where TData : ObjectBaseData
{
    protected readonly int bufferSize;
    protected readonly List<TObject> activeObjects = [];

    /// <summary>The released buffer, most recently released first.</summary>
    protected readonly List<TObject> inactiveObjects = [];

    protected readonly Dictionary<string, List<Func<TData, bool>?>> loadingObjects = [];

    protected ObjectsManager(int bufferSize)
    {
        this.bufferSize = bufferSize;
        Subscribe();
    }

    public virtual void Deinit()
    {
        UnloadAll();
        Unsubscribe();
    }

    /// <summary>
    /// Asks for a payload. After a load, the callback takes a link by answering true. For a cached object it runs at
    /// once, and the link is taken whatever it answers.
    /// </summary>
    public void GetData(string id, Func<TData, bool>? callback)
    {
        if (Link(id) is { } cached)
            callback?.Invoke(cached.data);
        else if (AddWaiting(id, callback))
            OnLoadObject(id);
    }

    /// <summary>The payload with one link taken, loaded within the call; null when it cannot be had.</summary>
    public TData? GetDataInstantly(string id)
    {
        if (Link(id) is { } cached)
            return cached.data;
        if (OnLoadObjectInstantly(id) is not { } loaded)
            return null;

        AddWaiting(id, _ => true);
        OnObjectLoadedAndInited(loaded);
        return loaded.data;
    }

    public void CancelLoading(string id, Func<TData, bool>? callback)
    {
        if (!loadingObjects.TryGetValue(id, out var waiting))
            return;

        waiting.Remove(callback);
        if (waiting.Count == 0)
        {
            loadingObjects.Remove(id);
            OnLoadCanceled(id);
        }
    }

    /// <summary>Withdraws every callback. The loads go on, and their objects land in the released buffer.</summary>
    public void CancelAllLoadings()
    {
        foreach (var waiting in loadingObjects.Values)
            waiting.Clear();
    }

    /// <summary>The subclass's report that an object is ready, with its id and data set and no links.</summary>
    public void OnObjectLoadedAndInited(TObject obj)
    {
        // Each callback leaves the list before it runs, so one that withdraws itself displaces no other.
        var waiting = loadingObjects.GetValueOrDefault(obj.id) ?? [];
        while (waiting.Count > 0)
        {
            var callback = waiting[0];
            waiting.RemoveAt(0);
            Guard.Run(() =>
            {
                if (callback?.Invoke(obj.data) == true)
                    obj.linksAmount++;
            });
        }

        loadingObjects.Remove(obj.id);
        if (obj.linksAmount > 0)
        {
            activeObjects.Add(obj);
        }
        else
        {
            inactiveObjects.Insert(0, obj);
            TrimBuffer();
        }
    }

    /// <summary>Gives back one link to this very payload.</summary>
    /// <param name="unloadIfPossible">Whether the last link frees the object at once, past the buffer.</param>
    public void CanBeUnloaded(TData? data, bool unloadIfPossible = false)
    {
        var obj = activeObjects.Find(active => ReferenceEquals(active.data, data));
        if (obj is null || --obj.linksAmount > 0)
            return;

        activeObjects.Remove(obj);
        if (unloadIfPossible)
        {
            OnUnloadObject(obj);
            return;
        }

        inactiveObjects.Insert(0, obj);
        obj.OnDeinit();
        TrimBuffer();
    }

    public void UnloadInactive() => Unload(inactiveObjects);

    /// <summary>Frees everything, also what users still hold.</summary>
    public void UnloadAll()
    {
        Unload(inactiveObjects);
        Unload(activeObjects);
    }

    protected abstract TObject? OnLoadObjectInstantly(string id);

    /// <summary>Starts a load that ends in <see cref="OnObjectLoadedAndInited"/>, unless it is cancelled.</summary>
    protected abstract void OnLoadObject(string id);

    protected abstract void OnUnloadObject(TObject obj);

    /// <summary>Nobody waits for the id any more; the load may be stopped.</summary>
    protected abstract void OnLoadCanceled(string id);

    protected virtual void Subscribe()
    {
    }

    protected virtual void Unsubscribe()
    {
    }

    /// <summary>Takes a link to the cached object of an id, when there is one.</summary>
    private TObject? Link(string id)
    {
        var obj = activeObjects.Find(active => active.id == id);
        if (obj is null && (obj = inactiveObjects.Find(released => released.id == id)) is not null)
        {
            inactiveObjects.Remove(obj);
            activeObjects.Add(obj);
        }

        obj?.linksAmount += 1;
        return obj;
    }

    /// <returns>Whether no load of the id was pending.</returns>
    private bool AddWaiting(string id, Func<TData, bool>? callback)
    {
        bool isFirst = loadingObjects.TryAdd(id, []);
        loadingObjects[id].Add(callback);
        return isFirst;
    }

    private void TrimBuffer()
    {
        while (inactiveObjects.Count > bufferSize)
        {
            var oldest = inactiveObjects[^1];
            inactiveObjects.RemoveAt(inactiveObjects.Count - 1);
            OnUnloadObject(oldest);
        }
    }

    private void Unload(List<TObject> objects)
    {
        var freed = objects.ToList();
        objects.Clear();
        freed.ForEach(OnUnloadObject);
    }
}

/*
 * Gives each component type T its own cached instance, lock and quitting flag, since static fields
 * of a generic class are separate for each T. A read of Instance checks the flag, then the cache,
 * and searches the stage only when the cache holds nothing usable.
 */
namespace Merlecraft.Foundation;

/// <summary>A component of which the scene has one, found or created on first use.</summary>
public abstract class Singleton<T> : Component
    where T : Component, new()
{
    private static readonly Lock _lock = new();
    private static T? _instance;
    private static bool applicationIsQuitting;

    /// <summary>The one instance; null for good once an instance has been destroyed.</summary>
    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting)
            {
                Log.Warning($"[Singleton] Instance '{typeof(T).Name}' already destroyed on application quit. "
                    + "Won't create again - returning null.");
                return null;
            }

            lock (_lock)
                return _instance is { IsDestroyed: false } ? _instance : _instance = FindOrCreate();
        }
    }

    /// <summary>
    /// A subclass that overrides this must call the base, or the flag stays false and a later read
    /// searches or creates again.
    /// </summary>
    protected override void OnDestroyed() => applicationIsQuitting = true;

    private static T FindOrCreate()
    {
        var root = Stage.Current.Root;
        switch (root.AllBelow<T>().ToList())
        {
            case []:
                // Hung from the stage's root, not the active scene, so Scenes.Load does not
                // destroy it along with the old scene.
                var created = root.Child("~" + typeof(T).Name).Add(new T());
                Log.Info($"[Singleton] An instance of {typeof(T).Name} is needed in the scene, "
                    + $"so '{created.Object}' was created with DontDestroyOnLoad.");
                return created;
            case [var only]:
                Log.Info("[Singleton] Using instance already created: " + only.Object.Name);
                return only;
            case var several:
                Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! "
                    + "Reopenning the scene might fix it.");
                return several[0];
        }
    }
}

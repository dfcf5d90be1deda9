namespace Tamberlyn.Engine;

/// <summary>
/// The one object of each type that the running application owns. Static members such as <c>Instance</c> forward here, so a
/// relaunch starts with nothing left over and applications on different threads never meet.
/// </summary>
public static class Singletons
{
    /// <summary>Makes the object the one of its type, unless there is one already.</summary>
    public static void Register<T>(T instance) where T : class => Stage.Current.Owned.TryAdd(typeof(T), instance);

    public static T? Find<T>() where T : class => Stage.Current.Owned.GetValueOrDefault(typeof(T)) as T;

    public static T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} has been created.");

    public static T GetOrCreate<T>(Func<T> create) where T : class
    {
        if (Find<T>() is { } existing)
            return existing;
        Register(create());
        return Get<T>();
    }
}

namespace FruitCo.Engine.Core;

/// <summary>
/// What a scene offers those who draw or play it, each under an interface: the game offers a service
/// while it builds the scene, and the desktop asks for it by that interface instead of searching the
/// scene's objects or comparing names.
/// </summary>
public sealed class SceneServices
{
    private readonly Dictionary<Type, object> _services = new();

    /// <summary>Offers <paramref name="service"/> as the scene's <typeparamref name="T"/>; a second one of the same type is refused.</summary>
    public void Add<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        if (!_services.TryAdd(typeof(T), service)) throw new InvalidOperationException($"the scene already offers a {typeof(T).Name}");
    }

    /// <summary>The scene's <typeparamref name="T"/>, or null when it offers none.</summary>
    public T? Get<T>() where T : class => _services.TryGetValue(typeof(T), out var service) ? (T)service : null;
}

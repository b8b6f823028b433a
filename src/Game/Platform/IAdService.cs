namespace FruitCo.Game.Platform;

/// <summary>
/// A rewarded-video service as the game uses it. Every call and every notification happens on the main
/// thread; notifications arrive in a later frame than the call that caused them.
/// </summary>
public interface IAdService
{
    /// <summary>True once <see cref="Initialize"/> has succeeded.</summary>
    bool IsInitialized { get; }

    /// <summary>Starts the service for the game <paramref name="gameId"/>; a second call changes nothing.</summary>
    void Initialize(string gameId);

    /// <summary>Registers <paramref name="listener"/> for the notifications; registering it twice has no effect.</summary>
    void AddListener(IAdListener listener);

    /// <summary>True when placement <paramref name="placementId"/> has a video loaded and can be shown now.</summary>
    bool IsReady(string placementId);

    /// <summary>Shows placement <paramref name="placementId"/>; the listener hears how it ended.</summary>
    void Show(string placementId);
}

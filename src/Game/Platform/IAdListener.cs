namespace FruitCo.Game.Platform;

/// <summary>What a rewarded-video service tells the game, always on the main thread.</summary>
public interface IAdListener
{
    /// <summary>Placement <paramref name="placementId"/> has a video ready.</summary>
    void OnAdReady(string placementId);

    /// <summary>The service reports a problem.</summary>
    void OnAdError(string message);

    /// <summary>A video of <paramref name="placementId"/> began to play.</summary>
    void OnAdStarted(string placementId);

    /// <summary>A video of <paramref name="placementId"/> ended with <paramref name="result"/>.</summary>
    void OnAdFinished(string placementId, ShowResult result);
}

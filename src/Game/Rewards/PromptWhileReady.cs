using FruitCo.Engine.Core;

namespace FruitCo.Game.Rewards;

/// <summary>
/// Takes the video prompt away once the video it offers is no longer ready (it expired, or the service
/// dropped it), and starts the ad manager's next check as after a check that found none: a FREE button
/// is never left up for a video that is gone.
/// </summary>
public sealed class PromptWhileReady : Component
{
    /// <summary>The ad manager whose service and checks the prompt follows.</summary>
    public AdsManager? ads;

    /// <inheritdoc />
    protected override void Update()
    {
        var a = ads;
        if (a?.adService == null || a.adService.IsReady(AdsManager.Placement)) return;
        Owner.SetActive(false);
        a.StartWaitForAdds(AdsManager.NextCheckDelay);
    }
}

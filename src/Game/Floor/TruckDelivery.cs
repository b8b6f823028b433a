using System.Collections;
using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Routines;
using FruitCo.Engine.Tweens;
using FruitCo.Game.State;

namespace FruitCo.Game.Floor;

/// <summary>
/// The truck's deliveries: after a wait that shrinks with the trucks of the first kind, a delivery box
/// drops from the truck; a tap on it opens the delivery window. The next wait starts once the window's
/// reward has been collected. Nothing of it is saved.
/// </summary>
public sealed class TruckDelivery : Component
{
    /// <summary>Template of the delivery window.</summary>
    public const string WindowTemplate = "delivery";

    /// <summary>Seconds of the wait with no trucks of the first kind.</summary>
    public const int BaseWait = 260;

    /// <summary>Seconds each truck of the first kind takes off the wait.</summary>
    public const int WaitPerTruck = 10;

    /// <summary>Where the box lands, below its parent.</summary>
    public static readonly Vector3 DropPosition = new(-146, -269, 0);

    /// <summary>Where the box waits, in the truck, for the next delivery.</summary>
    public static readonly Vector3 LoadedPosition = new(-109.1f, -99.2f, 0);

    /// <summary>Where the delivery window is placed.</summary>
    public static readonly Vector3 WindowPosition = new(0, 830, 0);

    /// <summary>The box the truck drops; the player taps it.</summary>
    public SceneObject? delivery;
    /// <summary>The game state.</summary>
    public GameManager? manager;
    /// <summary>The first live delivery schedule.</summary>
    public static TruckDelivery? instance;

    /// <summary>Makes the random generator of each new delivery window; tests put fixed draws here (null: the scene makes one).</summary>
    internal Func<IRandom>? windowRandom;

    /// <inheritdoc />
    protected override void Start()
    {
        if (instance is not { IsDestroyed: false }) instance = this;
        StartRoutine(Delivery());
    }

    /// <summary>Starts one more delivery wait, beside any already counting.</summary>
    public void DeliveryStarter() => StartRoutine(Delivery());

    /// <summary>Waits for the next delivery on real time, then drops the box.</summary>
    public IEnumerator Delivery()
    {
        var trucks = manager?.trucks;
        var owned = trucks is { Length: > 0 } ? trucks[0].amount : 0;
        // Worked out in whole seconds as the wait starts; from 26 trucks on it is over at once.
        var wait = BaseWait - WaitPerTruck * owned;
        yield return new WaitForSecondsRealtime(wait);
        if (!SceneObject.Alive(delivery)) yield break;
        delivery!.SetActive(true);
        TweenDropBoxAnimation();
    }

    /// <summary>Moves the box to its place on the floor.</summary>
    public void TweenDropBoxAnimation()
    {
        if (SceneObject.Alive(delivery)) delivery!.TweenLocalMove(DropPosition, 0.5);
    }

    /// <summary>The box's tap: opens the delivery window unless another window holds the modal lock.</summary>
    public void OpenDeliveryWindow()
    {
        if (manager == null || manager.timePaused) return;
        manager.timePaused = true;
        Scene.Templates.Instantiate(WindowTemplate, null, WindowPosition);
        if (!SceneObject.Alive(delivery)) return;
        delivery!.SetActive(false);
        delivery.LocalPosition = LoadedPosition;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}

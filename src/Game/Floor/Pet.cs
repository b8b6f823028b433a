using System.Numerics;
using FruitCo.Engine.Audio;
using FruitCo.Engine.Core;
using FruitCo.Engine.Tweens;
using FruitCo.Game.State;

namespace FruitCo.Game.Floor;

/// <summary>
/// The pet on the production floor: a tap makes it bark and sends a heart up above it. The heart
/// grows to 2.5 times its size in a quarter of a second while it rises for a second (real time);
/// taps are ignored until it has gone back to rest.
/// </summary>
public sealed class Pet : Component
{
    /// <summary>Where the heart waits, hidden, between two taps.</summary>
    public static readonly Vector3 HeartRest = new(17, 6, 0);
    /// <summary>Where the heart ends its rise.</summary>
    public static readonly Vector3 HeartTop = new(17, 250, 0);
    /// <summary>Seconds the heart rises.</summary>
    public const double RiseSeconds = 1;

    /// <summary>The heart shown above the pet.</summary>
    public SceneObject? heart;

    /// <summary>The bark.</summary>
    public AudioSource? bark;

    /// <summary>False while a heart rises; taps are ignored meanwhile.</summary>
    public bool semaphore = true;

    /// <summary>Barks (when sound effects are on) and sends the heart up, unless a heart is already rising.</summary>
    public void PetHeart()
    {
        if (!semaphore || heart == null) return;
        semaphore = false;
        heart.SetActive(true);
        GameManager.instance?.PlaySound(bark);
        var rise = Scene.Tweens.Sequence();
        rise.Append(heart.TweenScale(2.5f, 0.25));
        rise.Join(heart.TweenLocalMove(HeartTop, RiseSeconds).OnComplete(OnComplete));
        rise.SetRealTime();
    }

    /// <summary>Ends the heart's rise: hides it back at its rest place and size, and accepts taps again.</summary>
    public void OnComplete()
    {
        if (heart != null)
        {
            heart.SetActive(false);
            heart.LocalPosition = HeartRest;
            heart.LocalScale = new Vector3(1, 1, 0);
        }
        semaphore = true;
    }
}

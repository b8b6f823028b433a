using System.Numerics;
using FruitCo.Engine.Audio;
using FruitCo.Engine.Core;
using FruitCo.Engine.Tweens;
using FruitCo.Engine.UI;
using FruitCo.Game.State;

namespace FruitCo.Game.Floor;

/// <summary>What the conveyor boxes share at the end of a pass: the tomato draw and the tomato's pop onto the floor.</summary>
internal static class TomatoPop
{
    /// <summary>Draws are from 0 to this value, both included.</summary>
    public const int DrawMax = 100;

    /// <summary>Where a popped tomato lands, in its parent's space: x and y each uniform in these closed ranges.</summary>
    public const float LandMinX = -1150, LandMaxX = -900, LandMinY = -1400, LandMaxY = -1000;

    /// <summary>A draw from 0 to 100 inclusive; a tomato pops when it is at most <paramref name="spawnChance"/>.</summary>
    public static bool Draw(IRandom random, int spawnChance) => random.Range(0, DrawMax + 1) <= spawnChance;

    /// <summary>The box's own picture, or null.</summary>
    public static Image? ImageOf(SceneObject box) => box.GetComponent<Image>();

    /// <summary>The tomato component of <paramref name="tomato"/>, or null when there is none.</summary>
    public static Tomato? TomatoOf(SceneObject? tomato) => SceneObject.Alive(tomato) ? tomato!.GetComponent<Tomato>() : null;

    /// <summary>
    /// Pops the tomato out: it comes out (its fade starts), jumps onto the floor swelling and shrinking
    /// back, and shows its shadow when it lands; the box shows its bonus picture, shakes, and the pop sound plays.
    /// </summary>
    public static void Pop(SceneObject box, Tomato tomato, SceneObject? shadow, Sprite? bonusSprite, AudioSource? popSound, GameManager? manager)
    {
        tomato.isAvailable = false;
        var target = tomato.Owner;
        target.SetActive(true);
        var random = box.Scene.Random;
        var x = random.Range(LandMinX, LandMaxX);
        var y = random.Range(LandMinY, LandMaxY);
        var jump = target.TweenLocalJump(new Vector3(x, y, 0), 1000, 1, 1.0);
        jump.OnComplete(() =>
        {
            if (SceneObject.Alive(shadow)) shadow!.SetActive(true);
            tomato.popMotion = null;
        });
        var sequence = box.Scene.Tweens.Sequence();
        sequence.Append(jump);
        sequence.Join(target.TweenScale(1.5f, 0.5));
        sequence.Join(target.TweenScale(1f, 0.5).SetDelay(0.5));
        tomato.popMotion = sequence;

        var image = ImageOf(box);
        if (image != null) image.Sprite = bonusSprite;
        box.ShakeScale(0.75, new Vector3(0.25f, 0, 0), 8, 1, true);
        manager?.PlaySound(popSound);
    }
}

/*
 * Plays through the golden apples and the pet in a complete game world, checking collection, the
 * eating animation and the petting heart. An apple is tied to a slot: IduunAppleList records which
 * slots are taken, and Idunn_apple holds the count that the label shows. Objects are found by name
 * with a search of the whole scene, and sounds are counted in the audio's list of played clips.
 * The constructor steps no frame here, so each test runs the first Step itself and can set up
 * saved state before it.
 */
using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Rendering;
using FruitCo.Game.Assets;
using FruitCo.Game.Floor;
using FruitCo.Game.Scenes;
using FruitCo.Game.Shops;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;

namespace FruitCo.Game.Tests.Floor;

[Collection(GameManagerCollection.Name)]
public sealed class ApplesAndPetTests : IDisposable
{
    private const double Frame = 1.0 / 60;
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static SceneObject? Find(Scene scene, string name)
    {
        foreach (var root in scene.Roots)
        {
            var found = Find(root, name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Depth first, the object itself before its children. Inactive objects are searched too, so
    /// finding one says nothing about whether it is visible.
    /// </summary>
    private static SceneObject? Find(SceneObject obj, string name)
    {
        if (obj.Name == name) return obj;
        foreach (var child in obj.Children)
        {
            var found = Find(child, name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Throws for a missing apple, so a test that expects one to be gone has to use Find or a
    /// reference taken earlier.
    /// </summary>
    private SceneObject Apple(int slot) => Find(_world.Scene, "GoldenApple" + slot) ?? throw new InvalidOperationException($"no apple for slot {slot}");

    private int Chews => _world.Audio.Played.Count(c => c == SoundNames.Chew);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_slot_collected_again_changes_neither_the_count_nor_the_label(bool throughAnotherApple)
    {
        var m = _world.Manager;
        _world.Host.Step();
        var apple = Apple(2);
        // Taken before the tap, because the apple leaves the scene when collected and could not be
        // looked up by name afterwards.
        var collector = apple.GetComponent<IduunApple>()!;
        _world.Host.Tap(apple);
        Assert.Equal(1, m.money.Idunn_apple);
        Assert.Equal("1", m.IduunAppleAmmountText!.Text);
        Assert.True(m.money.IduunAppleList[2]);
        Assert.False(SceneObject.Alive(apple)); // a found apple leaves the scene
        Assert.NotNull(Find(_world.Scene, "EatenApple")); // and is eaten on screen

        if (throughAnotherApple)
        {
            var twin = _world.Scene.CreateObject("twin").AddComponent<IduunApple>();
            // A second apple with the same slot shows that the slot decides whether something
            // counts as collected, not the component that was tapped.
            twin.iduunAppleNumber = 2;
            collector = twin;
        }
        collector.CollectApple();
        Assert.Equal(1, m.money.Idunn_apple);
        Assert.Equal("1", m.IduunAppleAmmountText.Text);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void Each_hidden_apple_has_its_own_slot_and_the_shop_grants_the_slot_it_sells()
    {
        var m = _world.Manager;
        _world.Host.Step();
        int[] hidden = [0, 2, 3, 4];
        foreach (var slot in hidden) Assert.Equal(slot, Apple(slot).GetComponent<IduunApple>()!.iduunAppleNumber);
        Assert.Null(Find(_world.Scene, "GoldenApple" + CollectiblesBuilder.ShopAppleSlot));

        var sold = m.shop!.Owner.GetComponent<IduunApple>()!;
        Assert.Equal(1, sold.iduunAppleNumber);
        sold.CollectApple();
        // The second call must change nothing: the count below stays at 1.
        sold.CollectApple();
        Assert.Equal(1, m.money.Idunn_apple);
        Assert.True(m.money.IduunAppleList[1]);
        Assert.All(hidden, slot => Assert.False(m.money.IduunAppleList[slot]));
    }

    [Fact]
    public void Apples_collected_in_an_earlier_run_are_gone_without_being_eaten_again()
    {
        var m = _world.Manager;
        // As a save read at start leaves it: the floor's apple 3 and the shop's apple 4 were taken.
        m.money.IduunAppleList[3] = true;
        m.money.IduunAppleList[4] = true;
        // Both references are taken before the first Step, which removes the floor apple; Apple(3)
        // would throw after that.
        var onFloor = Apple(3);
        var inShop = Apple(4);
        _world.Host.Step();
        Assert.False(SceneObject.Alive(onFloor));

        // ActiveInHierarchy is also false under an inactive parent, so the window is opened first
        // to make the check speak for the apple itself.
        _world.Scene.Roots.First(r => r.Name == "Shop").GetComponent<ShopWindow>()!.Open();
        _world.Host.Step();
        Assert.False(inShop.ActiveInHierarchy);
        Assert.True(Apple(0).ActiveInHierarchy);
        Assert.Null(Find(_world.Scene, "EatenApple"));
        // Only the slot flags were set above, so a count still at 0 shows that clearing away the
        // taken apples does not collect them again.
        Assert.Equal(0, m.money.Idunn_apple);
    }

    [Fact]
    public void The_eating_animation_zooms_chews_four_frames_with_sound_off_and_is_gone_after_1_85_seconds()
    {
        var host = _world.Host;
        host.Step();
        _world.Manager.SFXOn = false; // after the start, where the sound switch applies its stored choice
        var apple = Apple(0);
        // Pressing and releasing by hand, instead of Tap, lets the start time be read just before
        // the frame that collects the apple.
        host.Press(apple);
        host.Step();
        host.Release(apple);
        var start = host.Clock.Now;
        host.Step(); // the frame that collects the apple starts the animation
        var eaten = Find(_world.Scene, "EatenApple")!;
        var picture = eaten.GetComponent<SpriteRenderer>()!;
        var frames = eaten.GetComponent<AppleAnimation>()!.animations.Take(4).Select(s => s!.Name).ToArray();
        Assert.Equal(
            [SpriteNames.GoldenAppleBite1, SpriteNames.GoldenAppleBite2, SpriteNames.GoldenAppleBite3, SpriteNames.GoldenAppleCore],
            frames);

        var shownAt = new List<(string Sprite, double At, int Chews)>();
        var zoomed = false;
        double? goneAt = null;
        var shown = picture.Sprite!.Name;
        while (host.Clock.Now - start < 2.0)
        {
            host.Step();
            var t = host.Clock.Now - start;
            // Keeps the first time at which the object was gone, and skips the rest because its
            // picture and position no longer mean anything.
            if (!SceneObject.Alive(eaten)) { goneAt ??= t; continue; }
            // 0.75 s is 45 frames of 1/60 s; the tolerance absorbs rounding in the clock, so one
            // frame of the loop matches.
            if (Math.Abs(t - 0.75) < 1e-6)
            {
                zoomed = eaten.LocalScale == new Vector3(100) && eaten.LocalPosition == Vector3.Zero;
            }
            // Records only changes, so the whole apple shown at the start is not in the list and
            // the first entry is the first bite.
            if (picture.Sprite!.Name != shown)
            {
                shown = picture.Sprite.Name;
                shownAt.Add((shown, t, Chews));
            }
        }

        Assert.True(zoomed, "at 0.75 s the apple is at scale 100 in the middle");
        Assert.Equal(frames, shownAt.Select(s => s.Sprite));
        double[] expected = [1.0, 1.25, 1.5, 1.75];
        for (var i = 0; i < 4; i++)
        {
            // A change is seen in the first frame at or after its due time, so it may be up to one
            // frame late but not early. The sequence check above has already made sure that there
            // are four entries.
            Assert.InRange(shownAt[i].At, expected[i] - 1e-6, expected[i] + Frame + 1e-6);
            Assert.Equal(i + 1, shownAt[i].Chews); // one crunch with every frame, sound effects off or not
        }
        Assert.NotNull(goneAt);
        // The last picture comes at 1.75 s and stays for 0.1 s, so the object goes at 1.85 s or at
        // most one frame sooner.
        Assert.InRange(goneAt!.Value, 1.75 + 0.1 - Frame - 1e-6, 1.85 + 1e-6);
        Assert.Empty(_world.Errors);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_tap_while_the_heart_rises_is_ignored_and_the_next_one_after_it_works(bool sfxOn, int barksPerPetting)
    {
        var host = _world.Host;
        var m = _world.Manager;
        host.Step();
        m.SFXOn = sfxOn; // after the start, where the sound switch applies its stored choice
        var petObject = Find(_world.Scene, "Pet")!;
        var pet = petObject.GetComponent<Pet>()!;
        var heart = pet.heart!;
        int Barks() => _world.Audio.Played.Count(c => c == SoundNames.Bark);
        // The heart rises on real time: slowing the game's clock does not hold it up.
        _world.Scene.Time.TimeScale = 0.25;

        host.Tap(petObject);
        Assert.True(heart.ActiveSelf);
        // The semaphore is false while the heart rises and true again once it is hidden; taps
        // count only when it is true.
        Assert.False(pet.semaphore);
        Assert.Equal(barksPerPetting, Barks());
        host.Advance(0.4);
        // Noted before the second tap: a restarted heart would be back near its starting height
        // and fail the comparison below.
        var risen = heart.LocalPosition.Y;
        Assert.Equal(2.5f, heart.LocalScale.X, 3);

        host.Tap(petObject);
        Assert.Equal(barksPerPetting, Barks());
        Assert.True(heart.LocalPosition.Y > risen, "the heart kept rising instead of starting again");

        // Together with the 0.4 s above this makes a full second of real time, but only a quarter
        // of that on the slowed game clock, so a heart on game time would still be rising.
        host.Advance(0.6);
        Assert.False(heart.ActiveSelf);
        // Position and scale must be back at their starting values, or the next petting would
        // begin where this one ended.
        Assert.Equal(new Vector3(17, 6, 0), heart.LocalPosition);
        Assert.Equal(new Vector3(1, 1, 0), heart.LocalScale);
        Assert.True(pet.semaphore);

        host.Tap(petObject);
        Assert.True(heart.ActiveSelf);
        Assert.Equal(2 * barksPerPetting, Barks());
        Assert.Empty(_world.Errors);
    }
}

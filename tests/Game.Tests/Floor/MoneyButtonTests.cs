/*
 * Checks the money button frame by frame: what holding it adds in energy and heat, when it locks
 * itself from overheating, and when it unlocks. The constructor sets round rates and runs the
 * start-up frame, after which each test presses and releases through the host and steps whole
 * frames. The main test is a table walked from top to bottom on one button, so each row starts
 * from the state the row before it left.
 */
using FruitCo.Game.Floor;
using FruitCo.Game.Tests.State;

namespace FruitCo.Game.Tests.Floor;

[Collection(GameManagerCollection.Name)]
public sealed class MoneyButtonTests : IDisposable
{
    private readonly FloorWorld _floor = new();

    public MoneyButtonTests()
    {
        var m = _floor.Manager;
        // With these rates a held frame adds 10 energy and 1000 heat, a cooling frame takes 400
        // heat, and the boost multiplies by 3.
        m.money.moneyPerUpdateExponent = 3;
        m.spaceManager.energyProductionRate = 10;
        m.spaceManager.heatRate = 1000;
        m.spaceManager.coolingRate = 400;
        m.spaceManager.energyConsumptionRate = 0; // the conveyor spends nothing, so the pool shows the button's work alone
        _floor.Host.Step(); // start-up
    }

    public void Dispose() => _floor.Dispose();

    private enum Act { Press, Hold, Release }

    /// <summary>
    /// One act, the frames to run after it, and the state expected at their end. A null Heat or
    /// Energy leaves that value unchecked for the row.
    /// </summary>
    private sealed record Row(string Step, Act Act, int Frames, bool Pressed, bool Running, bool Hot, float Multiplier, bool Particles, float? Heat = null, float? Energy = null);

    [Fact]
    public void The_button_walks_through_press_hold_overheat_release_cooling_and_a_new_press()
    {
        // The frame of the press adds nothing, so one held frame takes the heat from -400 to 600,
        // and five more to 600 + 5 * 1000 = 5600. Once locked, it loses 400 a frame: 5600 - 400 =
        // 5200 in the locking frame, and 3600 - 9 * 400 = 0 later. The lock stays at exactly 0 and
        // opens only below it; cooling then stops, which is why two frames end at -400 and not
        // -800.
        Row[] table =
        [
            // Idle since start-up, the heat has cooled to its resting value just below 0.
            new("press", Act.Press, 1, true, true, false, 3, true, Heat: -400, Energy: 0),
            new("hold one frame", Act.Hold, 1, true, true, false, 3, true, Heat: 600, Energy: 10),
            // The limit is tested before adding, so the heat passes 5000 by up to one step.
            new("hold past the limit", Act.Hold, 5, true, true, false, 3, true, Heat: 5600, Energy: 60),
            // This update still makes energy and sets the lock; the same frame already cools.
            new("overheat while held", Act.Hold, 1, false, true, true, 3, true, Heat: 5200, Energy: 70),
            new("still held, overheated", Act.Hold, 1, false, true, true, 3, true, Heat: 4800, Energy: 70),
            new("release", Act.Release, 1, false, false, true, 1, false, Heat: 4400),
            new("press while overheated", Act.Press, 1, false, false, true, 1, false, Heat: 4000),
            new("its release", Act.Release, 1, false, false, true, 1, false, Heat: 3600),
            new("cooled to 0, not yet below", Act.Hold, 9, false, false, true, 1, false, Heat: 0),
            new("cool below 0", Act.Hold, 2, false, false, false, 1, false, Heat: -400, Energy: 70),
            new("press again", Act.Press, 1, true, true, false, 3, true, Heat: -400),
            new("hold again", Act.Hold, 1, true, true, false, 3, true, Heat: 600, Energy: 80),
        ];
        var b = _floor.Button;
        foreach (var row in table)
        {
            // Hold sends no input: frames simply pass with the pointer as earlier rows left it,
            // which also covers the cooling rows with no finger down.
            if (row.Act == Act.Press) _floor.Host.Press(b);
            if (row.Act == Act.Release) _floor.Host.Release(b);
            _floor.Host.Step(row.Frames);

            var m = _floor.Manager.money;
            Assert.True(row.Pressed == b.isPressed, $"{row.Step}: isPressed");
            Assert.True(row.Running == b.codeRunning, $"{row.Step}: codeRunning");
            Assert.True(row.Hot == b.overHeated, $"{row.Step}: overHeated");
            Assert.True(row.Multiplier == m.realMoneyPerUpdateExponent, $"{row.Step}: multiplier {m.realMoneyPerUpdateExponent}");
            Assert.True(row.Particles == _floor.Manager.ps!.IsEmitting, $"{row.Step}: particles");
            if (row.Heat is { } heat)
            {
                Assert.True(heat == b.heat, $"{row.Step}: heat {b.heat}");
                // The bar is clamped while the heat is not: 5600 / 5000 shows as 1, and -400 shows
                // as 0.
                Assert.Equal(Math.Clamp(heat / 5000f, 0, 1), b.heatFill!.FillAmount);
            }
            if (row.Energy is { } energy)
            {
                Assert.True(energy == MoneyButtonListener.energy, $"{row.Step}: energy {MoneyButtonListener.energy}");
                // A full bar stands for 1000 energy, so 70 fills 0.07 of it.
                Assert.Equal(energy / 1000f, b.progressBar!.FillAmount);
            }
        }
    }

    [Fact]
    public void A_second_pointer_is_ignored_and_the_release_of_either_ends_the_press()
    {
        var b = _floor.Button;
        _floor.Host.Press(b, pointerId: 0);
        _floor.Host.Step();
        _floor.Host.Press(b, pointerId: 1);
        _floor.Host.Step();
        Assert.True(b.isPressed);
        Assert.Equal(3, _floor.Manager.money.realMoneyPerUpdateExponent);

        // This pointer's press was ignored, yet its release still ends the press that the first
        // pointer began.
        _floor.Host.Release(b, pointerId: 1);
        _floor.Host.Step();
        Assert.False(b.isPressed);
        Assert.False(b.codeRunning);
        Assert.Equal(1, _floor.Manager.money.realMoneyPerUpdateExponent);

        // The first finger is still down, but its press has ended: holding it makes nothing.
        var energy = MoneyButtonListener.energy;
        // Five held frames would add 50 energy if the press were still in force.
        _floor.Host.Step(5);
        Assert.Equal(energy, MoneyButtonListener.energy);
    }

    [Fact]
    public void Holding_with_the_energy_bar_full_gains_neither_energy_nor_heat_but_keeps_the_boost()
    {
        MoneyButtonListener.energy = 1000;
        _floor.Host.Step(); // the bar reads full
        var resting = _floor.Button.heat;
        _floor.Host.Press(_floor.Button);
        // At 1000 heat a frame, 30 frames would pass the limit of 5000 many times over, so an
        // unlocked button shows that no heat was gathered.
        _floor.Host.Step(30);

        Assert.Equal(1000, MoneyButtonListener.energy);
        Assert.Equal(resting, _floor.Button.heat);
        Assert.False(_floor.Button.overHeated);
        Assert.Equal(3, _floor.Manager.money.realMoneyPerUpdateExponent);
    }
}

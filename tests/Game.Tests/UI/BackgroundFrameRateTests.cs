/*
 * Checks how the background frame rate is read from the settings: a stored 15 to 60 is used as it
 * is, and anything else gives 20.
 */
using FruitCo.Engine.Core;
using FruitCo.Engine.Diagnostics;
using FruitCo.Game.UI;

namespace FruitCo.Game.Tests.UI;

public class BackgroundFrameRateTests
{
    /// <summary>
    /// A missing value and a bad one both give 20, but only the bad one warns; 14 and 61 sit just
    /// outside the limits that 15 and 60 test from inside.
    /// </summary>
    [Theory]
    [InlineData(null, 20, false)]
    [InlineData(15, 15, false)]
    [InlineData(30, 30, false)]
    [InlineData(60, 60, false)]
    [InlineData(14, 20, true)]
    [InlineData(61, 20, true)]
    [InlineData(0, 20, true)]
    [InlineData(-20, 20, true)]
    public void The_stored_rate_is_used_when_it_is_a_sane_one_and_else_the_default_with_a_warning(int? stored, int expected, bool warned)
    {
        var scene = new Scene();
        var warnings = new List<string>();
        scene.Log.MessageReceived += (text, _, type) => { if (type == LogType.Warning) warnings.Add(text); };
        if (stored is { } value) scene.Settings.SetInt(BackgroundFrameRate.Key, value);

        Assert.Equal(expected, BackgroundFrameRate.Read(scene));

        if (warned) Assert.Equal($"The setting BackgroundFps={stored} is not a frame rate from 15 to 60; the window draws at 20 fps while in the background.", Assert.Single(warnings));
        else Assert.Empty(warnings);
        // With nothing stored, GetInt must give 0.
        Assert.Equal(stored ?? 0, scene.Settings.GetInt(BackgroundFrameRate.Key)); // never written over
    }
}

using System.Globalization;
using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Routines;
using FruitCo.Game.Platform;

namespace FruitCo.Game.State;

public sealed partial class GameManager
{
    /// <summary>Settings key present once the game has run to its start-up before.</summary>
    public const string FirstTimeKey = "firstTime";

    /// <summary>Template of the first-run tutorial, placed under the object tagged <see cref="BackgroundTag"/>.</summary>
    public const string TutorialTemplate = "Tutorial";

    /// <summary>Tag of the production floor's background object.</summary>
    public const string BackgroundTag = "background";

    /// <summary>Seconds before the rewarded-video prompt on a returning run.</summary>
    public const double ReturningVideoPromptDelay = 120;

    /// <summary>Seconds before the rewarded-video prompt on a first run.</summary>
    public const double FirstRunVideoPromptDelay = 300;

    /// <summary>Local position of the tutorial under the object tagged <see cref="BackgroundTag"/>.</summary>
    public static readonly Vector3 TutorialPosition = new(0, 830, 0);

    /// <summary>The analytics service; set by the scene builder.</summary>
    internal Analytics? analytics;

    /// <summary>The device clock the dates are read from; the scene builder injects it.</summary>
    internal TimeProvider clock = TimeProvider.System;

    /// <summary>The income loop, once started.</summary>
    internal Routine? incomeRoutine;

    /// <summary>The checks of a returning start that wait for the network's date, while they run.</summary>
    internal Routine? startupChecks;

    /// <summary>The start-up windows offered and still waiting for their turn to show, in their order.</summary>
    internal readonly Queue<SceneObject> startupOffers = new();

    /// <summary>Shows the waiting start-up windows one at a time, while there are any.</summary>
    internal Routine? startupOffersRoutine;

    /// <summary>How long the rewarded-video prompt waits in this run: 120 s returning, 300 s first run.</summary>
    internal double videoPromptDelay;

    /// <summary>Start-up at the first frame, in the order the rest of the game relies on.</summary>
    protected override void Start()
    {
        analytics?.Initialize();
        // Applies the save, refreshes the shop display and starts the autosave, so everything below sees the loaded state.
        LoadGame();
        // An unreadable save ends the run here: nothing below may mark the run as played or start the loops.
        if (Scene.App.QuitRequested) return;
        UpdateMoneyPerUpdate(false);
        Scene.App.ScreenNeverSleeps = true;

        if (Scene.Settings.HasKey(FirstTimeKey)) StartReturningRun();
        else StartFirstRun();

        ads?.StartWaitForAdds((float)videoPromptDelay);
        if (spaceManager.currentFruit != FinalRank) incomeRoutine = StartRoutine(MakeMoney());
    }

    private void StartReturningRun()
    {
        // The daily reward and then the welcome back wait for the network's date; the game runs meanwhile.
        // The time away counts from the loaded save's stamp, taken now: a pause during the wait saves anew.
        startupChecks = StartRoutine(ReturningChecks(spaceManager.sysString));
        videoPromptDelay = ReturningVideoPromptDelay;
    }

    private void StartFirstRun()
    {
        // A first run never opens the daily reward window.
        if (SceneObject.Alive(dailyRewardWindow)) dailyRewardWindow!.Destroy();
        Scene.Settings.SetInt(FirstTimeKey, 1);
        // Each date reads the clock anew, as the welcome-back and daily checks compare them separately.
        spaceManager.sysDate = LocalNowText();
        spaceManager.sysString = LocalNowText();
        if (Scene.Templates.Contains(TutorialTemplate))
            Scene.Templates.Instantiate(TutorialTemplate, Scene.FindWithTag(BackgroundTag), TutorialPosition);
        videoPromptDelay = FirstRunVideoPromptDelay;
    }

    /// <summary>The device's local date and time in the current culture's general form (short date, long time).</summary>
    private string LocalNowText() => clock.GetLocalNow().DateTime.ToString("G", CultureInfo.CurrentCulture);

    /// <summary>Lets the next scene's manager become the instance once this one is gone.</summary>
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}

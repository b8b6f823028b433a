/*
 * Makes one callback at a time throw and checks that the scene logs it and keeps stepping. Thrower
 * overrides the component callbacks and handles the pointer, selection and trigger events, but
 * throws only in the one whose name it was given. A bystander Probe counts updates, so a lost
 * frame shows as a wrong count. The second test makes a log hook itself throw, on top of a
 * component that throws in Update.
 */
using System.Collections;
using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Physics;
using FruitCo.Engine.Routines;
using FruitCo.Engine.Tests.Support;
using FruitCo.Engine.UI;

namespace FruitCo.Engine.Tests.Core;

public class CallbackExceptionTests
{
    /// <summary>
    /// Each name must match a case in the switch below and, for callbacks that Thrower implements,
    /// the text passed to Maybe. "routine", "WaitUntil" and "click action" match no Maybe call:
    /// their exceptions come from the iterators and the lambda.
    /// </summary>
    public static TheoryData<string> Kinds => new()
    {
        "Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnDestroy",
        "routine", "WaitUntil", "pointer down", "selected update", "click action", "trigger enter",
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void An_exception_from_a_callback_is_logged_once_and_the_game_runs_on(string kind)
    {
        var w = new World();
        var bystander = w.Obj("bystander").AddComponent<Probe>();
        var obj = w.Obj("thrower");
        var thrower = new Thrower(kind);
        var button = w.Button("button", x: 0, y: 0);

        switch (kind)
        {
            case "Awake" or "OnEnable" or "Start" or "Update" or "LateUpdate" or "OnDisable" or "OnDestroy":
                obj.AddComponent(thrower);
                w.Host.Step(2);
                if (kind == "OnDisable") obj.SetActive(false);
                if (kind == "OnDestroy") obj.Destroy();
                break;
            case "routine":
                obj.AddComponent(thrower).StartRoutine(ThrowAfterAFrame());
                break;
            case "WaitUntil":
                obj.AddComponent(thrower).StartRoutine(WaitUntilThrows());
                break;
            case "pointer down" or "selected update":
                button.Owner.AddComponent(thrower);
                w.Host.Press(button);
                break;
            case "click action":
                button.OnClick.Add(() => throw new InvalidOperationException("boom"));
                w.Host.Tap(button);
                break;
            // The thrower's own collider is not a trigger. It meets the trigger box during the
            // steps after the switch, which is when the enter callback runs.
            case "trigger enter":
                obj.AddComponent(thrower);
                obj.AddComponent<BoxCollider2D>();
                w.Obj("trigger").AddComponent<BoxCollider2D>().IsTrigger = true;
                break;
        }
        // The lifecycle kinds have already stepped two frames by now, so only the difference from
        // this count is compared.
        var updatesBefore = bystander.Updates;
        w.Host.Step(3);

        // A throwing Update repeats the same text in all five of its frames. Distinct folds the
        // repeats into one, so this counts different messages and not throws.
        var logged = Assert.Single(w.Exceptions.Distinct());
        Assert.Contains("boom", logged);
        Assert.Equal(updatesBefore + 3, bystander.Updates);
        // The thrower sits on the button's own object and the press is never released, so the
        // button must have handled its press despite the exception beside it.
        if (kind is "pointer down" or "selected update") Assert.True(button.IsPressed);
    }

    [Fact]
    public void A_log_hook_that_throws_neither_stops_the_frame_nor_keeps_the_message_from_the_other_hooks()
    {
        var w = new World();
        // This hook is added before the recording one. A plain multicast call would stop at its
        // exception and the second hook would receive nothing.
        w.Scene.Log.MessageReceived += (_, _, _) => throw new InvalidOperationException("the pop-up is gone");
        var received = new List<string>();
        w.Scene.Log.MessageReceived += (text, _, _) => received.Add(text);
        var bystander = w.Obj("bystander").AddComponent<Probe>();
        w.Obj("thrower").AddComponent(new Thrower("Update"));

        w.Host.Step(3);

        Assert.Equal(3, bystander.Updates);
        // One message for each of the three throwing updates, so the hook's own failure adds none
        // to what the other hook hears.
        Assert.Equal(3, received.Count);
        Assert.Equal(3, w.Exceptions.Count());
    }

    private static IEnumerator ThrowAfterAFrame()
    {
        // Yields first, so the exception comes from a resumed routine and not from its first run.
        yield return null;
        throw new InvalidOperationException("boom");
    }

    private static IEnumerator WaitUntilThrows()
    {
        yield return new WaitUntil(() => throw new InvalidOperationException("boom"));
    }

    private sealed class Thrower(string kind) : Component, IPointerDownHandler, IUpdateSelectedHandler, ITriggerEnterHandler
    {
        private void Maybe(string callback)
        {
            if (callback == kind) throw new InvalidOperationException($"boom in {callback}");
        }

        protected internal override void Awake() => Maybe("Awake");

        protected internal override void OnEnable() => Maybe("OnEnable");

        protected internal override void Start() => Maybe("Start");

        protected internal override void Update() => Maybe("Update");

        protected internal override void LateUpdate() => Maybe("LateUpdate");

        protected internal override void OnDisable() => Maybe("OnDisable");

        protected internal override void OnDestroy() => Maybe("OnDestroy");

        public void OnPointerDown(PointerEventData eventData) => Maybe("pointer down");

        public void OnUpdateSelected() => Maybe("selected update");

        public void OnTriggerEnter2D(Collider2D other) => Maybe("trigger enter");
    }
}

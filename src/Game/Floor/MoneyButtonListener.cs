using FruitCo.Engine.Core;
using FruitCo.Engine.Particles;
using FruitCo.Engine.UI;
using FruitCo.Game.State;

namespace FruitCo.Game.Floor;

/// <summary>
/// The big money button on the production floor. While it is held the income tick uses the boosted
/// multiplier, the button makes energy for the conveyor (the shared pool <see cref="energy"/>) and
/// heat builds up; at the heat limit the button overheats and refuses presses until it has cooled
/// below zero. Energy and heat come from the event system's per-frame update of the selected element,
/// so the button must sit on a selectable element (a <see cref="Button"/>). All amounts are per frame.
/// </summary>
public sealed class MoneyButtonListener : Component, IPointerDownHandler, IPointerUpHandler, IUpdateSelectedHandler
{
    /// <summary>Heat at which the button overheats.</summary>
    public const float HeatLimit = 5000f;

    /// <summary>Energy that fills the energy bar.</summary>
    public const float EnergyBarFull = 1000f;

    /// <summary>True from an accepted press until the pointer goes up or the button overheats.</summary>
    public bool isPressed;

    /// <summary>The energy pool, one for the whole program: made here, spent by the conveyor boxes; never saved.</summary>
    public static float energy;

    /// <summary>The game state; set in the scene.</summary>
    public GameManager? manager;

    /// <summary>The energy bar; its fill shows energy / 1000.</summary>
    public Image? progressBar;

    /// <summary>The heat gauge; its fill shows heat / 5000.</summary>
    public Image? heatFill;

    /// <summary>The overheat lock: presses are ignored while it is set.</summary>
    public bool overHeated;

    /// <summary>Kept as one of the button's fields as the game defines them; the button does not use it.</summary>
    public double temp_moneyPerUpdate;

    /// <summary>Kept for the scene's data; the button drives the manager's effect instead.</summary>
    public ParticleSystem? ps;

    /// <summary>True from an accepted press until the next pointer up: a second finger cannot start a second press.</summary>
    public bool codeRunning;

    /// <summary>The heat: rises while held, falls while not; rests just below 0 once cooled.</summary>
    public float heat;

    /// <summary>The first live money button, for components that must find it.</summary>
    public static MoneyButtonListener? instance;

    /// <summary>Recomputes the income rate from the current fruit and refreshes its text (after a rank-up).</summary>
    public void OnPointerDownRank() => manager?.UpdateMoneyPerUpdate(false);

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData)
    {
        if (overHeated || codeRunning || manager == null) return;
        codeRunning = true;
        manager.statistics?.MoneyButtonPressed();
        manager.ps?.Play();
        isPressed = true;
        manager.money.realMoneyPerUpdateExponent = manager.money.moneyPerUpdateExponent;
        manager.UpdateMoneyPerUpdate(false);
    }

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData eventData)
    {
        // Every pointer that went down on the button ends the press, whether it was accepted or not.
        if (manager == null) return;
        manager.ps?.Stop();
        isPressed = false;
        manager.money.realMoneyPerUpdateExponent = 1;
        manager.UpdateMoneyPerUpdate(false);
        codeRunning = false;
    }

    /// <inheritdoc />
    public void OnUpdateSelected()
    {
        if (!isPressed || manager == null) return;
        if (progressBar != null && !(progressBar.FillAmount < 1f)) return;
        energy += manager.spaceManager.energyProductionRate;
        if (heat < HeatLimit)
        {
            heat += manager.spaceManager.heatRate;
            if (heatFill != null) heatFill.FillAmount = heat / HeatLimit;
        }
        else
        {
            // The multiplier and the effect stay until the pointer goes up.
            overHeated = true;
            isPressed = false;
        }
    }

    /// <summary>The frame's work, also callable from outside: shows the energy and cools the button while it is not held.</summary>
    public void FrameUpdate()
    {
        if (energy > 1f && progressBar != null) progressBar.FillAmount = energy / EnergyBarFull;
        if (isPressed) return;
        if (heat >= 0f)
        {
            heat -= manager?.spaceManager.coolingRate ?? 0f;
            if (heatFill != null) heatFill.FillAmount = heat / HeatLimit;
        }
        else
        {
            overHeated = false;
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (!Alive(instance)) instance = this;
    }

    /// <inheritdoc />
    protected override void Start() => manager?.ps?.Stop();

    /// <inheritdoc />
    protected override void Update() => FrameUpdate();

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private static bool Alive(MoneyButtonListener? listener) => listener is { IsDestroyed: false };
}

using System.Collections;
using System.Globalization;
using FruitCo.Engine.Routines;
using FruitCo.Game.Persistence;

namespace FruitCo.Game.State;

public sealed partial class GameManager
{
    /// <summary>Real seconds between two autosaves.</summary>
    public const double AutosaveInterval = 600;

    /// <summary>The autosave routine, once the load has started it.</summary>
    internal Routine? savingRoutine;

    /// <summary>The save file's full path, or null when the scene writes nothing to disk.</summary>
    internal string? SavePath => Scene.DataDirectory == null ? null : SaveFile.PathIn(Scene.DataDirectory);

    /// <summary>
    /// Applies the save file (when there is one), refreshes the shop display and starts the autosave.
    /// Runs once per run: after a successful load it does nothing. A save that cannot be read, or whose
    /// values the game cannot use, replaces nothing. When nothing has been bought in the state in memory
    /// the game then quits without saving, so the file is left exactly as it was; otherwise the game
    /// runs on and the next resume tries again.
    /// </summary>
    public void LoadGame()
    {
        if (loaded) return;
        var path = SavePath;
        var fromFile = false;
        try
        {
            if (path != null && File.Exists(path))
            {
                fromFile = true;
                var save = SaveFile.Read(path);
                // Checked whole before anything is replaced, so a bad save never leaves half a state.
                var problem = SaveCheck.Problem(save, this);
                if (problem != null) throw new InvalidDataException(problem);
                clothes = save.savedClothes;
                materials = save.savedMaterials;
                fruits = save.savedFruits;
                upgrades = save.savedUpgrade;
                trucks = save.savedTrucks;
                money = save.savedMoney;
                spaceManager = save.savedSpaceManager;
            }
            LoadUI();
            savingRoutine = StartRoutine(SavingTimer());
            loaded = true;
        }
        catch (Exception e)
        {
            if (NothingBought())
            {
                noError = false;
                Scene.App.Quit(fromFile
                    ? $"the save file '{path}' could not be read ({e.Message}); it was left untouched"
                    : $"the new game could not be shown ({e.Message}); nothing was saved");
            }
        }
    }

    /// <summary>
    /// Writes the whole state to the save file under <paramref name="path"/> (the file name, appended to
    /// the data directory), stamped with the network time. Does nothing while another save is under
    /// way or once saving has been switched off by a bad load or a reset. A failed write throws and
    /// leaves the old file as it was; the next save tries again.
    /// </summary>
    public void SaveGame(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (saving || !noError) return;
        var directory = Scene.DataDirectory;
        if (directory == null) return;
        saving = true;
        try
        {
            spaceManager.sysString = DateTimeManager.GetNetworkTime().ToString("G", CultureInfo.CurrentCulture);
            SaveFile.Write(SaveFile.PathIn(directory, path), SaveFile.Encode(SaveData.From(this)));
        }
        finally
        {
            saving = false;
        }
    }

    /// <summary>The autosave: every <see cref="AutosaveInterval"/> real seconds, a save. One wait object serves every round.</summary>
    public IEnumerator SavingTimer()
    {
        var wait = new WaitForSecondsRealtime(AutosaveInterval);
        while (true)
        {
            yield return wait;
            SaveGame(SaveFile.FileName);
        }
    }

    /// <summary>
    /// Starts the game over: deletes the save file and, when there was one, every setting; switches
    /// saving off so nothing is written on the way out; and quits. The next start is a new game.
    /// </summary>
    public void ResetData()
    {
        var path = SavePath;
        if (path != null && File.Exists(path))
        {
            File.Delete(path);
            Scene.Settings.DeleteAll();
        }
        noError = false;
        Scene.App.Quit();
    }

    /// <summary>Saves when the application is paused; loads (a no-op after a good start) when it resumes.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveGame(SaveFile.FileName);
        else LoadGame();
    }

    /// <summary>Saves on the way out, unless saving has been switched off.</summary>
    protected override void OnApplicationQuit() => SaveGame(SaveFile.FileName);

    private bool NothingBought() =>
        (fruits.Length == 0 || fruits[0].amount == 0) && (upgrades.Length == 0 || upgrades[0].amount == 0);
}

/*
 * Plays the settings window's Copy save and Paste save against a real game on a temporary
 * directory. The constructor runs one game to get a save on disk, keeps that file's bytes, then
 * starts a second game on the same directory and opens its settings window. Each test puts text on
 * the manager's clipboard or reads it from there, taps through the headless host, and compares the
 * save file, the running manager and the note with what they were before. Answers to the paste
 * question count only after SettingsWindow.QuestionSeconds, so tests that answer advance the clock
 * first.
 */
using System.Text;
using FruitCo.Engine.Core;
using FruitCo.Engine.Hosting;
using FruitCo.Engine.UI;
using FruitCo.Game.Persistence;
using FruitCo.Game.Tests.Persistence;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;
using FruitCo.Game.UI;

namespace FruitCo.Game.Tests.UI;

/// <summary>Copy save and Paste save in the settings window, as a player taps them.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class SaveTransferControlTests : IDisposable
{
    private const string Window = "SettingsCanvas/SettingsFrame/Window/";
    private readonly string _directory = Directory.CreateTempSubdirectory("fruitco-paste-").FullName;
    private readonly GameWorld _world;
    private readonly SettingsWindow _settings;
    private readonly byte[] _saved;

    // A game with a save on disk, its settings window open.
    public SaveTransferControlTests()
    {
        // One frame and a quit notice are enough for this game to leave the save that is read
        // below; it is disposed before the second game opens the directory.
        using (var first = new GameWorld(_directory))
        {
            first.Host.Step();
            first.Scene.NotifyQuit();
        }
        // Taken before the second game starts, so a later comparison also catches a write made by
        // its start-up.
        _saved = File.ReadAllBytes(SavePath);
        _world = new GameWorld(_directory);
        _world.Host.Step();
        _settings = Find("Settings").GetComponent<SettingsWindow>()!;
        _world.Host.Tap(Find("SettingsButtonCanvas/SettingsButton"));
        _world.Host.Advance(0.8);
    }

    /// <summary>
    /// The world is disposed before its directory is deleted from under it.
    /// </summary>
    public void Dispose()
    {
        _world.Dispose();
        Directory.Delete(_directory, recursive: true);
    }

    private string SavePath => SaveFile.PathIn(_directory);
    private SceneObject PasteButton => Find(Window + "Options/Paste save");
    private string Note => Find(Window + "Options/TransferNote").GetComponent<Label>()!.Text;
    private SceneObject Answer(string name) => Find(Window + "PasteQuestion/" + name);
    /// <summary>
    /// Looks the object up afresh on each call and throws with the path, so a moved or renamed
    /// object fails by name instead of as a null reference.
    /// </summary>
    private SceneObject Find(string path) => _world.Scene.Find(path) ?? throw new InvalidOperationException($"no object at {path}");

    // A save of the new game with its own rank and money, as the line Copy save puts on the clipboard.
    private static string Line(int rank, double money)
    {
        // Ranks count from zero here and from one on screen: rank 2 is shown as "Rank 3: Orange".
        // TrimEnd takes off the whitespace that ends the file's bytes.
        var save = SaveFixtures.NewGame();
        save.savedSpaceManager.currentFruit = rank;
        save.savedMoney.money = money;
        return Encoding.ASCII.GetString(SaveFixtures.FileBytes(save)).TrimEnd();
    }

    /// <summary>
    /// Takes the money read before the paste. It holds only while no paste has been accepted, since
    /// an accepted one leaves the old save under ".1" and changes the rank from 0.
    /// </summary>
    private void AssertNothingChanged(double money)
    {
        Assert.Equal(_saved, File.ReadAllBytes(SavePath));
        Assert.False(File.Exists(SavePath + ".1"));
        // The income goes on while the window is open; a paste would have set the money outright.
        Assert.InRange(_world.Manager.money.money, money, money + 10);
        Assert.Equal(0, _world.Manager.spaceManager.currentFruit);
    }

    [Fact]
    public void Copy_save_puts_the_running_games_line_on_the_clipboard_and_says_copied()
    {
        // Set in memory only, so finding 4321 in the copied line proves that it comes from the
        // running game and not from the file.
        _world.Manager.money.money = 4321;

        _world.Host.Tap(Find(Window + "Options/Copy save"));

        var copied = SaveTransfer.Check(_world.Manager.clipboard.GetText(), _world.Manager);
        Assert.Equal(4321, copied.Save.savedMoney.money);
        Assert.Equal(SaveTransferPanel.CopiedText, Note);
        Assert.Equal(_saved, File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void A_good_paste_asks_with_its_rank_and_money_No_keeps_the_save_and_Yes_replaces_it_and_shows_the_pasted_game()
    {
        var money = _world.Manager.money.money;
        // The added newline shows that a line copied together with its line end is still accepted.
        _world.Manager.clipboard.SetText(Line(2, 2_500_000) + "\n");

        _world.Host.Tap(PasteButton);
        Assert.True(_settings.IsAskingPaste);
        Assert.Equal("Rank 3: Orange, money 2.50M", Answer("Pasted").GetComponent<Label>()!.Text);
        _world.Host.Advance(SettingsWindow.QuestionSeconds);
        _world.Host.Tap(Answer("No"));
        Assert.False(_settings.IsAskingPaste);
        AssertNothingChanged(money);

        // The clipboard still holds the same line after No, so a second tap asks again.
        _world.Host.Tap(PasteButton);
        _world.Host.Advance(SettingsWindow.QuestionSeconds);
        _world.Host.Tap(Answer("Yes"));

        Assert.False(_settings.IsAskingPaste);
        // The replaced save stays beside the new one, byte for byte, under ".1".
        Assert.Equal(_saved, File.ReadAllBytes(SavePath + ".1"));
        Assert.Equal(2, SaveFile.Read(SavePath).savedSpaceManager.currentFruit);
        Assert.Equal(2, _world.Manager.spaceManager.currentFruit);
        Assert.Equal("2.50M", _world.Manager.moneyText!.Text); // at once, not at the next income tick
        Assert.Equal("ORANGE", _world.Manager.fruitSign!.fruitName!.Text.ToUpperInvariant());
        Assert.StartsWith("Pasted: rank 3 (Orange), money 2.50M", Note);
    }

    [Theory]
    [InlineData("", "the clipboard is empty")]
    [InlineData("{\"money\": 1e9, \"rank\": 13}", "the clipboard's text is not a save of this game")]
    [InlineData("damaged", "the clipboard's text is not a save of this game")]
    [InlineData("rank 14", "the clipboard's text holds a value the game cannot use")]
    public void A_paste_of_no_usable_save_is_refused_in_plain_words_without_a_question(string text, string reason)
    {
        var money = _world.Manager.money.money;
        var good = Line(1, 50);
        // Two of the cases are only markers, because attribute arguments must be constants.
        // "damaged" changes the character at index 40 to 'A', or to 'B' if it was 'A', so the text
        // always differs while its length stays the same; "rank 14" is a well-formed line with an
        // unusable value.
        _world.Manager.clipboard.SetText(text switch
        {
            "damaged" => good[..40] + (good[40] == 'A' ? 'B' : 'A') + good[41..],
            "rank 14" => Line(14, 50),
            _ => text,
        });

        _world.Host.Tap(PasteButton);
        _world.Host.Advance(1);

        Assert.False(_settings.IsAskingPaste);
        Assert.Equal($"Not pasted: {reason}.\n{SaveTransferPanel.UnchangedText}", Note);
        AssertNothingChanged(money);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(10)]
    public void A_double_click_on_Paste_save_only_asks(int framesBetweenClicks)
    {
        var money = _world.Manager.money.money;
        _world.Manager.clipboard.SetText(Line(2, 2_500_000));
        // Worked out once, before the first click, so the second lands on the same spot whatever
        // the question has put there by then.
        var where = HeadlessHost.CentreOf(PasteButton);

        _world.Host.TapAt(where);
        _world.Host.Step(framesBetweenClicks);
        _world.Host.TapAt(where);
        _world.Host.Advance(1);

        Assert.True(_settings.IsAskingPaste);
        AssertNothingChanged(money);
    }

    [Fact]
    public void Yes_sits_away_from_Paste_save_and_takes_a_tap_only_once_the_question_has_fully_appeared()
    {
        var money = _world.Manager.money.money;
        var paste = CanvasRect.Of(PasteButton.GetComponent<Image>()!);
        _world.Manager.clipboard.SetText(Line(2, 2_500_000));
        _world.Host.Tap(PasteButton);
        var yes = Answer("Yes");

        // Two early attempts must fail: a whole tap at once, and a press begun early but released
        // after the question has appeared. The press itself has to come late enough.
        _world.Host.Tap(yes);
        _world.Host.Press(yes);
        _world.Host.Advance(SettingsWindow.QuestionSeconds);
        _world.Host.Release(yes);
        _world.Host.Step();
        Assert.True(_settings.IsAskingPaste);
        AssertNothingChanged(money);

        var yesRect = CanvasRect.Of(yes.GetComponent<Image>()!);
        Assert.False(yesRect.Overlaps(paste), $"Yes {yesRect} lies over Paste save {paste}");
        // The same button now works, so the earlier taps were refused for their timing and not for
        // their aim.
        _world.Host.Tap(yes);
        Assert.Equal(2, _world.Manager.spaceManager.currentFruit);
    }
}

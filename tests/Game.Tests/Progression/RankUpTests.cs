/*
 * Plays the rank window in a complete GameWorld: the sign is tapped to open it, the space is set
 * by hand, and the rank-up runs through its button or directly through the viewer. A rank-up
 * changes currentFruit and puts a reveal on RevealStage, whose crate opens frame by frame while
 * the sign still shows the old fruit. Tests therefore move the world's clock between an action and
 * its check. The constructor runs the first frame, which the manager and the scene lookups rely
 * on, and a new world is built for each test case.
 */
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Shops;
using FruitCo.Game.State;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;

namespace FruitCo.Game.Tests.Progression;

/// <summary>The rank window's viewer and the rank-up, in the full scene.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class RankUpTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly GameManager _m;

    public RankUpTests()
    {
        _world.Host.Step(); // start-up
        _m = _world.Manager;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Looked up afresh on each use; Single throws if the scene has no such root or more than one.
    /// </summary>
    private SceneObject RankCanvas => _world.Scene.Roots.Single(r => r.Name == "RankCanvas");
    private SceneObject Panel => RankCanvas.Find("RankFrame/Window")!;
    private LeftRightViewer Viewer => RankCanvas.FindChild("RankFrame")!.GetComponent<LeftRightViewer>()!;
    private string Shown(string label) => Panel.FindChild(label)!.GetComponent<Label>()!.Text;
    private SceneObject RevealStage => _world.Scene.Roots.Single(r => r.Name == "RevealStage");

    /// <summary>
    /// Taps the sign that holds the fruit picture, then waits 0.8 s so that the window has come to
    /// rest before a test taps its buttons.
    /// </summary>
    private void OpenWindow()
    {
        _world.Host.Tap(_m.currentFruitImage!.Parent!);
        _world.Host.Advance(0.8);
    }

    /// <summary>
    /// Sets the space to exactly what the current rank needs: one SpacePerRank at fruit 0, four at
    /// fruit 3. It depends on currentFruit, so set the rank first.
    /// </summary>
    private void FillRank() => _m.spaceManager.spaceTaken = LeftRightViewer.SpacePerRank * (_m.spaceManager.currentFruit + 1);

    [Fact]
    public void One_unit_short_of_the_space_the_rank_up_does_nothing_and_says_nothing()
    {
        OpenWindow();
        FillRank();
        // One below the exact threshold, which together with the next test pins the boundary from
        // both sides.
        _m.spaceManager.spaceTaken -= 1;
        var sounds = _world.Audio.Played.Count;

        _world.Host.Tap(Panel.FindChild("RankUp")!);

        Assert.Equal(0, _m.spaceManager.currentFruit);
        Assert.Equal(sounds, _world.Audio.Played.Count);
        Assert.True(RankCanvas.ActiveSelf);
        Assert.Empty(RevealStage.Children);
    }

    [Fact]
    public void A_filled_rank_packs_the_next_fruit_closes_the_window_at_once_and_reveals_it()
    {
        OpenWindow();
        FillRank();
        // Kept from before the rank-up, to show that the income is worked out again at once and
        // not at some later step.
        var income = _m.money.moneyPerUpdate;

        _world.Host.Tap(Panel.FindChild("RankUp")!);

        Assert.Equal(1, _m.spaceManager.currentFruit);
        Assert.False(RankCanvas.ActiveSelf);
        Assert.False(_m.timePaused);
        Assert.NotEqual(income, _m.money.moneyPerUpdate);
        // The viewer moves on with the rank although its window has just closed, so its texts
        // already describe fruit 1.
        Assert.Equal(1, Viewer.imageIndex);
        Assert.Equal(_m.fruits[1].name, Shown("FruitName"));
        Assert.Equal(FruitDescriptions.GetFruitDescription(1), Shown("Description"));

        // The reveal shows the new fruit after a second and removes itself a second later.
        var reveal = Assert.Single(RevealStage.Children);
        // Each wait goes 0.1 s past its mark: 1.1 s is after the fruit appears, 2.2 s in total is
        // after the reveal has removed itself.
        _world.Host.Advance(1.1);
        Assert.Same(_m.fruitImages[1], reveal.GetComponentInChildren<FruitRankAnimation>()!.fruitSpriteRenderer!.Sprite);
        Assert.Same(_m.fruitImages[1], _m.currentFruitImage!.GetComponent<Image>()!.Sprite);
        _world.Host.Advance(1.1);
        Assert.Empty(RevealStage.Children);

        // The window opens again at once: the lock was released.
        OpenWindow();
        Assert.True(RankCanvas.ActiveSelf);
        Assert.Empty(_world.Errors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void The_sign_keeps_the_old_fruit_while_the_crate_is_closed_and_shows_the_new_one_when_it_opens(int from)
    {
        // The rank is set directly, without a rank-up, so the sign needs the following frame to
        // take it over before it is read.
        _m.spaceManager.currentFruit = from;
        _world.Host.Step();
        var before = Sign();
        Assert.Equal((_m.fruits[from].name.ToUpperInvariant(), _m.fruitImages[from], _m.fruitImages[from], _m.fruitImages[from]), before);
        OpenWindow();
        FillRank();

        _world.Host.Tap(Panel.FindChild("RankUp")!);
        // Inactive until the crate opens, which makes its ActiveSelf the moment the sign is
        // expected to change.
        var fruit = Assert.Single(RevealStage.Children).FindChild("Fruit")!;
        // Compares the sign before each step, so a change even one frame early fails. The limit of
        // 120 frames ends the loop if the crate stays shut.
        for (var frames = 0; !fruit.ActiveSelf; frames++)
        {
            Assert.True(frames < 120, "the crate never opened");
            Assert.Equal(before, Sign());
            _world.Host.Step();
        }

        var next = from + 1;
        // No step runs between the loop's end and this check: sign and crate must change in the
        // same frame.
        Assert.Equal((_m.fruits[next].name.ToUpperInvariant(), _m.fruitImages[next], _m.fruitImages[next], _m.fruitImages[next]), Sign());
    }

    [Fact]
    public void The_reveal_texts_never_cover_the_sign_text()
    {
        FillRank();
        // Ranks up without opening the window, as the viewer's method works while its canvas is
        // closed.
        Viewer.ChangeCurrentFruit();
        var sign = _m.currentFruitImage!.Parent!;
        // The sign's rectangles are taken once, before the loop, while the reveal's are measured
        // again in each frame because its labels may move.
        var signTexts = new[] { "Caption", "FruitName" }.Select(n => CanvasRect.Of(sign.FindChild(n)!.GetComponent<Label>()!)).ToArray();
        var reveal = Assert.Single(RevealStage.Children);
        var seen = new HashSet<string>();

        // Runs for the reveal's whole life and ends when it destroys itself.
        while (SceneObject.Alive(reveal))
        {
            foreach (var label in Labels(reveal).Where(l => l.Owner.ActiveInHierarchy))
            {
                seen.Add(label.Owner.Name);
                var rect = CanvasRect.Of(label);
                Assert.All(signTexts, text => Assert.False(rect.Overlaps(text), $"'{label.Text}' {rect} covers the sign's text {text}"));
            }
            _world.Host.Step();
        }
        // Guards against an empty pass: with no active label in any frame, the overlap check would
        // have had nothing to compare.
        Assert.Equal(["Title", "Name"], seen);
    }

    /// <summary>
    /// Walks the tree depth first, a parent's label before those of its children. Inactive objects
    /// are included, so the caller filters them. The walk is lazy and should be finished before the
    /// scene steps again.
    /// </summary>
    private static IEnumerable<Label> Labels(SceneObject root)
    {
        if (root.GetComponent<Label>() is { } label) yield return label;
        foreach (var child in root.Children.SelectMany(Labels)) yield return child;
    }

    // The sign's fruit name and picture, the leading box's label and the shop's badge.
    private (string, Sprite?, Sprite?, Sprite?) Sign()
    {
        var sign = _m.currentFruitImage!.Parent!.GetComponent<Game.Floor.FruitSign>()!;
        return (sign.fruitName!.Text, sign.signFruit!.Sprite, sign.boxFruit!.Sprite, sign.shopFruit!.Sprite);
    }

    [Fact]
    public void The_last_rank_up_reaches_the_final_fruit_and_none_goes_beyond()
    {
        _m.spaceManager.currentFruit = GameManager.FinalRank - 1;
        FillRank();
        Viewer.ChangeCurrentFruit();
        Assert.Equal(GameManager.FinalRank, _m.spaceManager.currentFruit);

        // Far more space than before, so that a shortage is not what stops the second call; the
        // rank itself has to.
        _m.spaceManager.spaceTaken = 1e9f;
        Viewer.ChangeCurrentFruit();
        Assert.Equal(GameManager.FinalRank, _m.spaceManager.currentFruit);
        Assert.False(LeftRightViewer.CanRankUp(_m));
    }

    [Fact]
    public void The_viewer_catches_up_with_the_rank_and_shows_the_ranks_beyond_as_unknown()
    {
        _m.spaceManager.currentFruit = 5;
        var sounds = _world.Audio.Played.Count(s => s == "click");
        OpenWindow();

        Assert.Equal(5, Viewer.imageIndex);
        // The viewer starts at rank 0 and pages forward one rank at a time with a click for each,
        // so reaching rank 5 adds five clicks.
        Assert.Equal(sounds + 5, _world.Audio.Played.Count(s => s == "click"));
        Assert.Equal(_m.fruits[5].name, Shown("FruitName"));
        // The caption counts from one, so index 5 reads as rank 6.
        Assert.Equal("RANK 6 OF 14", Shown("RankCaption"));

        // Moves to index 6, one past the rank reached: name and colour are withheld, and the space
        // needed stands in for the description.
        _world.Host.Tap(Panel.FindChild("Right")!);
        Assert.Equal(LeftRightViewer.UnknownName, Shown("FruitName"));
        Assert.Equal(LeftRightViewer.Silhouette, Panel.FindChild("Fruit")!.GetComponent<Image>()!.Color);
        Assert.True(Panel.FindChild("FruitNeeded")!.ActiveSelf);
        Assert.False(Panel.FindChild("Description")!.ActiveSelf);

        // Twenty presses are more than there are ranks, in both directions, so the index has to
        // stop at each end instead of wrapping or running over.
        for (var i = 0; i < 20; i++) Viewer.FruitRankViewer(true);
        Assert.Equal(GameManager.FinalRank, Viewer.imageIndex);
        for (var i = 0; i < 20; i++) Viewer.FruitRankViewer(false);
        Assert.Equal(0, Viewer.imageIndex);
        // Back on a rank already reached, the picture must have lost the silhouette colour it had
        // beyond rank 5.
        Assert.Equal(Color.White, Panel.FindChild("Fruit")!.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void Every_rank_has_its_own_joke_with_the_quotes_as_written()
    {
        // The count is FinalRank + 1 because ranks start at 0 and the final one is included.
        var jokes = Enumerable.Range(0, GameManager.FinalRank + 1).Select(FruitDescriptions.GetFruitDescription).ToList();
        Assert.Equal(jokes.Count, jokes.Distinct().Count());
        Assert.All(jokes, j => Assert.False(string.IsNullOrWhiteSpace(j)));
        // Jokes 10 and 12 are the samples for quotation marks: curly double quotes in one, a pair
        // of straight apostrophes in the other. No joke may hold a straight double quote.
        Assert.Contains('\u201C', jokes[10]);
        Assert.Contains('\u201D', jokes[10]);
        Assert.Equal(2, jokes[12].Count(c => c == '\''));
        Assert.DoesNotContain(jokes, j => j.Contains('"'));
    }
}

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

    private SceneObject RankCanvas => _world.Scene.Roots.Single(r => r.Name == "RankCanvas");
    private SceneObject Panel => RankCanvas.Find("RankFrame/Window")!;
    private LeftRightViewer Viewer => RankCanvas.FindChild("RankFrame")!.GetComponent<LeftRightViewer>()!;
    private string Shown(string label) => Panel.FindChild(label)!.GetComponent<Label>()!.Text;
    private SceneObject RevealStage => _world.Scene.Roots.Single(r => r.Name == "RevealStage");

    private void OpenWindow()
    {
        _world.Host.Tap(_m.currentFruitImage!.Parent!);
        _world.Host.Advance(0.8);
    }

    private void FillRank() => _m.spaceManager.spaceTaken = LeftRightViewer.SpacePerRank * (_m.spaceManager.currentFruit + 1);

    [Fact]
    public void One_unit_short_of_the_space_the_rank_up_does_nothing_and_says_nothing()
    {
        OpenWindow();
        FillRank();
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
        var income = _m.money.moneyPerUpdate;

        _world.Host.Tap(Panel.FindChild("RankUp")!);

        Assert.Equal(1, _m.spaceManager.currentFruit);
        Assert.False(RankCanvas.ActiveSelf);
        Assert.False(_m.timePaused);
        Assert.NotEqual(income, _m.money.moneyPerUpdate);
        Assert.Equal(1, Viewer.imageIndex);
        Assert.Equal(_m.fruits[1].name, Shown("FruitName"));
        Assert.Equal(FruitDescriptions.GetFruitDescription(1), Shown("Description"));
        Assert.Same(_m.fruitImages[1], _m.currentFruitImage!.GetComponent<Image>()!.Sprite);

        // The reveal shows the new fruit after a second and removes itself a second later.
        var reveal = Assert.Single(RevealStage.Children);
        _world.Host.Advance(1.1);
        Assert.Same(_m.fruitImages[1], reveal.GetComponentInChildren<FruitRankAnimation>()!.fruitSpriteRenderer!.Sprite);
        _world.Host.Advance(1.1);
        Assert.Empty(RevealStage.Children);

        // The window opens again at once: the lock was released.
        OpenWindow();
        Assert.True(RankCanvas.ActiveSelf);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void The_last_rank_up_reaches_the_final_fruit_and_none_goes_beyond()
    {
        _m.spaceManager.currentFruit = GameManager.FinalRank - 1;
        FillRank();
        Viewer.ChangeCurrentFruit();
        Assert.Equal(GameManager.FinalRank, _m.spaceManager.currentFruit);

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
        Assert.Equal(sounds + 5, _world.Audio.Played.Count(s => s == "click"));
        Assert.Equal(_m.fruits[5].name, Shown("FruitName"));
        Assert.Equal("RANK 6 OF 14", Shown("RankCaption"));

        _world.Host.Tap(Panel.FindChild("Right")!);
        Assert.Equal(LeftRightViewer.UnknownName, Shown("FruitName"));
        Assert.Equal(LeftRightViewer.Silhouette, Panel.FindChild("Fruit")!.GetComponent<Image>()!.Color);
        Assert.True(Panel.FindChild("FruitNeeded")!.ActiveSelf);
        Assert.False(Panel.FindChild("Description")!.ActiveSelf);

        for (var i = 0; i < 20; i++) Viewer.FruitRankViewer(true);
        Assert.Equal(GameManager.FinalRank, Viewer.imageIndex);
        for (var i = 0; i < 20; i++) Viewer.FruitRankViewer(false);
        Assert.Equal(0, Viewer.imageIndex);
        Assert.Equal(Color.White, Panel.FindChild("Fruit")!.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void Every_rank_has_its_own_joke_with_the_quotes_as_written()
    {
        var jokes = Enumerable.Range(0, GameManager.FinalRank + 1).Select(FruitDescriptions.GetFruitDescription).ToList();
        Assert.Equal(jokes.Count, jokes.Distinct().Count());
        Assert.All(jokes, j => Assert.False(string.IsNullOrWhiteSpace(j)));
        Assert.Contains('\u201C', jokes[10]);
        Assert.Contains('\u201D', jokes[10]);
        Assert.Equal(2, jokes[12].Count(c => c == '\''));
        Assert.DoesNotContain(jokes, j => j.Contains('"'));
    }
}

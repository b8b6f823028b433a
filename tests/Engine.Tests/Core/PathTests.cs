using FruitCo.Engine.Core;
using FruitCo.Engine.Tests.Support;

namespace FruitCo.Engine.Tests.Core;

public class PathTests
{
    private readonly World _w = new();

    // Each object's tag names it, so a case can say which one a path must reach.
    // canvas { window { "Fruit Row" { buy } }, Canvas { Canvas }, Panel (empty), Panel { Content } }, and a second root "Canvas" { Extra }.
    public PathTests()
    {
        var canvas = Obj("Canvas", "canvas");
        var window = Obj("Window", "window", canvas);
        Obj("Buy", "buy", Obj("Fruit Row", "row", window));
        Obj("Canvas", "inner canvas 2", Obj("Canvas", "inner canvas", canvas));
        Obj("Panel", "empty panel", canvas);
        Obj("Content", "content", Obj("Panel", "full panel", canvas));
        Obj("Extra", "extra", Obj("Canvas", "second root"));
    }

    private SceneObject Obj(string name, string tag, SceneObject? parent = null)
    {
        var o = _w.Obj(name, parent);
        o.Tag = tag;
        return o;
    }

    private SceneObject Tagged(string tag) => _w.Scene.FindWithTag(tag)!;

    [Theory]
    [InlineData(null, "Canvas", "canvas")]
    [InlineData(null, "Canvas/Window/Fruit Row/Buy", "buy")]
    [InlineData(null, "Canvas/Canvas", "inner canvas")]
    [InlineData(null, "Canvas/Canvas/Canvas", "inner canvas 2")]
    [InlineData(null, "Canvas/Window/Missing/Buy", null)]
    [InlineData(null, "Canvas/Window/Fruit Row/Buy/Deeper", null)]
    [InlineData(null, "Canvas/Panel/Content", null)] // the first "Panel" is taken, and it is empty
    [InlineData(null, "Canvas/Extra", null)] // the first root "Canvas" is taken
    [InlineData(null, "Canvas/Window/Fruit Row ", null)] // names are matched whole
    [InlineData(null, "canvas", null)]
    [InlineData(null, "Window", null)] // a child is not a root
    [InlineData("window", "Fruit Row/Buy", "buy")]
    [InlineData("canvas", "Canvas", "inner canvas")] // a child of that name, never the object itself
    [InlineData("canvas", "Canvas/Canvas", "inner canvas 2")]
    [InlineData("canvas", "Window/Buy", null)] // one level a name
    [InlineData("buy", "Buy", null)]
    public void A_path_reaches_the_object_it_names_one_child_level_a_name(string? from, string path, string? expected)
    {
        var found = from == null ? _w.Scene.Find(path) : Tagged(from).Find(path);

        Assert.Equal(expected, found?.Tag);
    }

    [Fact]
    public void A_destroyed_object_reads_as_gone_and_a_same_named_living_one_takes_its_place()
    {
        var canvas = Tagged("canvas");
        var row = Tagged("row");
        canvas.Destroy();
        Assert.Equal("second root", _w.Scene.Find("Canvas")?.Tag);
        Assert.Equal("extra", _w.Scene.Find("Canvas/Extra")?.Tag);

        // A held reference into the destroyed subtree still lists its children, but a path finds nothing there.
        Assert.NotNull(row.FindChild("Buy"));
        Assert.Null(row.Find("Buy"));
        Assert.Null(canvas.Find("Panel"));
    }

    [Fact]
    public void A_destroyed_sibling_leaves_the_next_of_that_name_to_be_found()
    {
        Tagged("empty panel").Destroy();

        Assert.Equal("content", _w.Scene.Find("Canvas/Panel/Content")?.Tag);
        Assert.Equal("content", Tagged("canvas").Find("Panel/Content")?.Tag);
    }

    [Theory]
    [InlineData("")]
    [InlineData("/")]
    [InlineData("/Canvas")]
    [InlineData("Canvas/")]
    [InlineData("Canvas//Window")]
    public void A_path_with_an_empty_name_is_refused_with_the_path_in_the_message(string path)
    {
        var fromScene = Assert.Throws<ArgumentException>(() => _w.Scene.Find(path));
        var fromObject = Assert.Throws<ArgumentException>(() => Tagged("canvas").Find(path));

        Assert.Contains($"'{path}'", fromScene.Message);
        Assert.Contains($"'{path}'", fromObject.Message);
    }

    [Fact]
    public void A_null_path_is_refused()
    {
        Assert.Throws<ArgumentNullException>(() => _w.Scene.Find(null!));
        Assert.Throws<ArgumentNullException>(() => Tagged("canvas").Find(null!));
    }
}

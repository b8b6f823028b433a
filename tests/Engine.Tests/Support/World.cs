using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Diagnostics;
using FruitCo.Engine.Hosting;
using FruitCo.Engine.UI;

namespace FruitCo.Engine.Tests.Support;

/// <summary>A scene on a headless host that keeps what was logged, with helpers to build UI quickly.</summary>
internal sealed class World
{
    public World(string? dataDirectory = null)
    {
        Scene = new Scene(dataDirectory);
        Host = new HeadlessHost(Scene);
        Scene.Log.MessageReceived += (text, _, type) => Logged.Add((type, text));
    }

    public Scene Scene { get; }

    public HeadlessHost Host { get; }

    public List<(LogType Type, string Text)> Logged { get; } = new();

    public IEnumerable<string> Exceptions => Logged.Where(l => l.Type == LogType.Exception).Select(l => l.Text);

    public SceneObject Obj(string name, SceneObject? parent = null, float x = 0, float y = 0)
    {
        var o = Scene.CreateObject(name, parent);
        o.LocalPosition = new Vector3(x, y, 0);
        return o;
    }

    /// <summary>An object with an image of the given size at the given local position.</summary>
    public Image Image(string name, SceneObject? parent = null, float x = 0, float y = 0, float w = 100, float h = 100)
    {
        var image = Obj(name, parent, x, y).AddComponent<Image>();
        image.Size = new Vector2(w, h);
        return image;
    }

    /// <summary>An image with a button on it.</summary>
    public Button Button(string name, SceneObject? parent = null, float x = 0, float y = 0, float w = 200, float h = 100)
    {
        var image = Image(name, parent, x, y, w, h);
        return image.Owner.AddComponent<Button>();
    }
}

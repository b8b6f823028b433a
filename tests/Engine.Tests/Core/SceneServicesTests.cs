/*
 * Checks a scene's service registry: a lookup gives null until something is offered, then the very
 * instance offered under that interface. A second offer under the same interface throws and leaves
 * the first in place.
 */
using FruitCo.Engine.Core;

namespace FruitCo.Engine.Tests.Core;

public class SceneServicesTests
{
    private interface IGreeting { string Text { get; } }

    private sealed class Greeting(string text) : IGreeting { public string Text => text; }

    [Fact]
    public void A_service_is_found_by_the_interface_it_was_offered_under_and_offered_once()
    {
        var scene = new Scene();
        Assert.Null(scene.Services.Get<IGreeting>());

        var hello = new Greeting("hello");
        scene.Services.Add<IGreeting>(hello);
        Assert.Same(hello, scene.Services.Get<IGreeting>());
        // Offered under its interface, it is not found under its class.
        Assert.Null(scene.Services.Get<Greeting>());

        // The message has to name the interface, so that a clash shows which service was offered
        // twice.
        var error = Assert.Throws<InvalidOperationException>(() => scene.Services.Add<IGreeting>(new Greeting("again")));
        Assert.Contains(nameof(IGreeting), error.Message, StringComparison.Ordinal);
        Assert.Same(hello, scene.Services.Get<IGreeting>());
    }
}

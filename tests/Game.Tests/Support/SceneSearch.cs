using FruitCo.Engine.Core;

namespace FruitCo.Game.Tests.Support;

/// <summary>Finds objects and components anywhere in a scene, by name or type, depth first.</summary>
internal static class SceneSearch
{
    /// <summary>The first live object named <paramref name="name"/> under <paramref name="root"/> (or the scene's roots), or null.</summary>
    public static SceneObject? Find(Scene scene, string name, SceneObject? root = null)
    {
        foreach (var obj in All(scene, root))
            if (obj.Name == name && !obj.IsDestroyed) return obj;
        return null;
    }

    /// <summary>The first component of type <typeparamref name="T"/> in the scene; throws when there is none.</summary>
    public static T Component<T>(Scene scene) where T : Engine.Core.Component
    {
        foreach (var obj in All(scene, null))
            if (obj.GetComponent<T>() is { } found) return found;
        throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");
    }

    private static IEnumerable<SceneObject> All(Scene scene, SceneObject? root)
    {
        var stack = new Stack<SceneObject>();
        if (root != null) stack.Push(root);
        else for (var i = scene.Roots.Count - 1; i >= 0; i--) stack.Push(scene.Roots[i]);
        while (stack.Count > 0)
        {
            var obj = stack.Pop();
            yield return obj;
            for (var i = obj.Children.Count - 1; i >= 0; i--) stack.Push(obj.Children[i]);
        }
    }
}

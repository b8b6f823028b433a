namespace FruitCo.BareRaylib;

/// <summary>
/// A bare Raylib-cs program that draws what the game's floor screen draws, to measure the game's
/// start-up, frame cost and memory against: the same window, the same kind and amount of pixels.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        BareOptions options;
        try
        {
            options = BareOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"error: {e.Message}");
            Console.Error.WriteLine(BareOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(BareOptions.Usage);
            return 0;
        }
        using var scene = BareScene.Open(options);
        scene.Run();
        return 0;
    }
}

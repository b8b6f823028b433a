namespace FruitCo.Game.Data;

/// <summary>The new-game data file is missing or malformed; the message names the file, the field and what is wrong.</summary>
public sealed class GameDataException : Exception
{
    /// <summary>Creates the exception for <paramref name="file"/>, <paramref name="field"/> and the <paramref name="problem"/>.</summary>
    public GameDataException(string file, string field, string problem)
        : base($"{file}: {field}: {problem}")
    {
        File = file;
        Field = field;
        Problem = problem;
    }

    /// <summary>The data file.</summary>
    public string File { get; }

    /// <summary>The field (a path such as "fruits[3].basePrice").</summary>
    public string Field { get; }

    /// <summary>What is wrong with it.</summary>
    public string Problem { get; }
}

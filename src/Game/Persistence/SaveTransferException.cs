namespace FruitCo.Game.Persistence;

/// <summary>A restore, an export or an import that could not go on: the message says why and what was left as it was.</summary>
public sealed class SaveTransferException : Exception
{
    /// <summary>Creates the error with its reason, in plain words without a closing full stop.</summary>
    public SaveTransferException(string message) : base(message) { }

    /// <summary>Creates the error with no reason given.</summary>
    public SaveTransferException() : base("the save could not be moved") { }

    /// <summary>Creates the error with its reason and its cause.</summary>
    public SaveTransferException(string message, Exception innerException) : base(message, innerException) { }
}

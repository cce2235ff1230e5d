namespace Engine;

/// <summary>A file of the data folder that is no longer what the game wrote: treated like one that cannot be read.</summary>
public sealed class DamagedDataFileException : IOException
{
    public DamagedDataFileException(string message, Exception? inner = null) : base(message, inner)
    {
    }
}

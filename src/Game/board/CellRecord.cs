namespace Pigmora2;

/// <summary>What a step reads of one live cell: its colour, its owner and its flags.</summary>
internal struct CellRecord
{
    public byte State;
    public byte Owner;
    public bool Activated;
    public bool Finished;
    public bool HasItem;
}

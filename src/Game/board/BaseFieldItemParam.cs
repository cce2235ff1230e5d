namespace Pigmora2;

/// <summary>Parameters of a cell's field item.</summary>
public class BaseFieldItemParam
{
}

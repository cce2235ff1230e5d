namespace Pigmora2.Core.GameFiledItems.Base;

/// <summary>Whether the flood takes the item's cell and goes on, or stops at it.</summary>
public enum FieldItemAfterActionType
{
    Stop = 0,
    Continue = 1,
}

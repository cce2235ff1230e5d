namespace Pigmora2.Core.GameFiledItems.Base;

/// <summary>How the flood treats a cell carrying the item.</summary>
public enum FieldItemActionType
{
    Capture = 0,
    NearCapture = 1,
    NoNeedToCapture = 2,
}

/*
 * Decides whether SetState also writes to the cell: only Instead does.
 */
namespace Pigmora2.Core.GameFiledItems.Base;

public enum FieldItemPoseType
{
    Instead = 0,
    Upper = 1,
    Below = 2,
}

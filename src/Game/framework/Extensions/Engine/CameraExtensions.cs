/*
 * Edits a camera's culling mask in place with bit operations; masks are bit patterns, not layer
 * numbers, so layer 3 is passed as 8.
 */
namespace Orvane.Extensions.Engine;

/// <summary>Culling-mask changes that return the camera, so calls chain.</summary>
public static class CameraExtensions
{
    public static Camera AddCullingMask(this Camera camera, int mask)
    {
        camera.CullingMask |= mask;
        return camera;
    }

    /// <summary>
    /// Folds the masks in one by one; an empty array leaves the camera unchanged.
    /// </summary>
    public static Camera AddCullingMask(this Camera camera, int[] masks) => masks.Aggregate(camera, AddCullingMask);

    public static Camera RemoveCullingMask(this Camera camera, int mask)
    {
        // Clears just the bits set in the mask: 0b0111 without 0b0010 leaves 0b0101.
        camera.CullingMask &= ~mask;
        return camera;
    }

    public static Camera RemoveCullingMask(this Camera camera, int[] masks) => masks.Aggregate(camera, RemoveCullingMask);

    public static bool ContainsCullingMask(this Camera camera, int mask) => (camera.CullingMask & mask) > 0;
}

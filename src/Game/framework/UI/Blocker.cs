namespace Orvane.UI;

/// <summary>
/// The full-screen touch shield that a view stack puts in front of one layer while a transition
/// runs. Its collider is stretched over the screen by its scaler; it lives in the recycler, and
/// each transition takes one and gives it back.
/// </summary>
public sealed class Blocker : Element, IRecyclable
{
    private const float InFrontOfLayer = 1f;

    /// <summary>Puts the shield just inside the view of the camera that draws <paramref name="layer"/>, in front of all of it.</summary>
    public void Show(int layer)
    {
        GameObject.Layer = layer;
        if (CameraManager.GetCamera(GameObject, false) is not { } targetCamera)
        {
            Debug.Log(DebugExtensions.Null(nameof(Show), nameof(targetCamera)));
            return;
        }

        var at = targetCamera.Transform.Position;
        Position = new Vector3(at.X, at.Y, at.Z + targetCamera.NearClipPlane + InFrontOfLayer);
    }

    public void Hide() => Recycler.Release(this);
}

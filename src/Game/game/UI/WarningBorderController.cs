using Orvane.ObjectPool;

namespace UI;

/// <summary>Owns the one warning border on screen: taken from the pool when first shown, given back once it has faded.</summary>
public static class WarningBorderController
{
    private static BorderState State => Runtime.Current.Service<BorderState>();

    /// <summary>The border in use, or none.</summary>
    public static WarningBorder? Border => State.Border;

    /// <summary>Flashes the border in a colour; the layer is applied only when the border is taken.</summary>
    public static void ShowWarning(Color colour, int layer)
    {
        var state = State;
        if (state.Border is null)
        {
            if (Pool.Get<WarningBorder>() is not { } border)
            {
                Debug.LogError(DebugExtensions.Null(nameof(ShowWarning), nameof(WarningBorder)));
                return;
            }

            border.Transform.SetParent(null, false);
            border.Transform.LocalPosition = Vector3.Zero;
            border.GameObject.Layer = layer;
            state.Border = border;
        }

        state.Border.DoColor(colour);
    }

    public static void HideBorder()
    {
        var state = State;
        if (state.Border is not { } border)
        {
            return;
        }

        border.FadeOut(() =>
        {
            Pool.Release(border);
            if (state.Border == border)
            {
                state.Border = null;
            }
        });
    }

    private sealed class BorderState
    {
        public WarningBorder? Border { get; set; }
    }
}
